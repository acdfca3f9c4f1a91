/*
 * Reduces a running battle to a 64-bit fingerprint by feeding its values, one after another, into
 * a single accumulator. `Compute` owns that accumulator and lends it by reference to `AddUnit` for
 * each active unit, then adds the purse and flow figures itself. Every value ends up in the `int`
 * overload, which mixes it in byte by byte. Order counts: moving, adding or dropping a field
 * changes the result, so only hashes made with the same sequence can be compared.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Characters;

namespace Sanguo.Game.Battlefield;

/// <summary>
/// One number for the state of a battle, so two runs can be compared frame by frame: every active unit (in
/// creation order) with its name, side, position, health, attack, level, state and effects, then the purse,
/// the level, the base health, the store level and the phase. FNV-1a over the raw bits; allocates nothing.
/// </summary>
public static class BattleStateHash
{
    public static ulong Compute()
    {
        var h = Fnv1a64.Start();
        var units = UnitRoll.All;
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.GameObject.ActiveInHierarchy)
            {
                AddUnit(ref h, unit);
            }
        }

        var placement = PlacementManager.Instance;
        // With no live placement manager, -1 fills the purse's place.
        h.Add(placement.IsAlive() ? placement!.CurrentCion : -1);
        var flow = GamePlayManager.Instance;
        if (flow.IsAlive())
        {
            h.Add(flow!.CurrentGameLevel);
            h.Add(flow.CurrentHealth);
            h.Add(flow.CurrentStoreLevel);
            h.Add((int)flow.GetGamePlayState());
        }

        return h.Value;
    }

    /// <summary>
    /// The accumulator is a mutable struct; passed without `ref`, the unit's values would go into a
    /// copy and be lost.
    /// </summary>
    private static void AddUnit(ref Fnv1a64 h, CharacterData u)
    {
        h.Add(u.CharacterName);
        h.Add(u.IsEnemy);
        h.Add(u.IsDie);
        h.Add(u.Transform.Position);
        var card = u.CurrentCardData;
        if (card is not null)
        {
            h.Add(card.Health);
            h.Add(card.Attack);
            h.Add(card.CurrentLevel);
            h.Add(card.ActiveSkillCd);
        }

        h.Add(u.MaxHealth);
        h.Add(u.Controller?.state_name);
        h.Add(u.Is_寒冷);
        h.Add(u.Time_寒冷);
        h.Add(u.Is_点燃);
        h.Add(u.Time_点燃);
        h.Add(u.Burst_Time);
        h.Add(u.Is_眩晕);
        h.Add(u.Time_眩晕);
        h.Add(u.Is_魅惑);
        h.Add(u.Time_魅惑);
        h.Add(u.Is_隐匿);
        h.Add(u.Time_隐匿);
        h.Add(u.Movespeed_Percent);
        h.Add(u.refand_Attack_precent);
        h.Add(u.Other_Time);
        h.Add((int)u.Cur_On_Tile);
    }

    private struct Fnv1a64
    {
        private const ulong Offset = 14695981039346656037UL;
        private const ulong Prime = 1099511628211UL;

        public ulong Value;

        /// <summary>
        /// A default value would start at 0, and zero bytes would then leave it at 0.
        /// </summary>
        public static Fnv1a64 Start() => new() { Value = Offset };

        public void Add(int v)
        {
            // Lowest byte first: 258 goes in as 2, 1, 0, 0. The product relies on wrapping at 64
            // bits.
            for (int shift = 0; shift < 32; shift += 8)
            {
                Value = (Value ^ (byte)(v >> shift)) * Prime;
            }
        }

        public void Add(bool v) => Add(v ? 1 : 0);

        /// <summary>
        /// Compares bits, not values: 0f and -0f are equal yet hash differently.
        /// </summary>
        public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));

        public void Add(Vector3 v)
        {
            Add(v.X);
            Add(v.Y);
            Add(v.Z);
        }

        public void Add(string? s)
        {
            if (s is null)
            {
                Add(-1);
                return;
            }

            // The length keeps neighbouring strings apart: "ab", "c" differs from "a", "bc".
            // Null's -1 can never be a length.
            Add(s.Length);
            foreach (char c in s)
            {
                Add((int)c);
            }
        }
    }
}
