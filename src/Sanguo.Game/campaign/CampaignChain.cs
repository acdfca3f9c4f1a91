using Sanguo.Game.Data;

namespace Sanguo.Game.Campaign;

/// <summary>
/// The maps of the map table as a campaign: each map's depth is its distance along the unlock chain from a
/// starting map (one no other map unlocks), and every step of depth makes the enemies stronger.
/// </summary>
public sealed class CampaignChain
{
    /// <summary>How much stronger enemies get per map along the chain (health and attack).</summary>
    public const float StrengthStepPerMap = 0.15f;

    private readonly List<string> _order = new();
    private readonly Dictionary<string, int> _depth = new(StringComparer.Ordinal);

    /// <summary>Builds the chain from the map rows in table order; rows without a name are left out.</summary>
    public CampaignChain(IEnumerable<GameMapData> maps)
    {
        var rows = maps.Where(m => !string.IsNullOrEmpty(m.MapName)).GroupBy(m => m.MapName, StringComparer.Ordinal).Select(g => g.First()).ToList();
        _order.AddRange(rows.Select(m => m.MapName));
        var unlockedBySome = new HashSet<string>(rows.SelectMany(m => m.NextMaps), StringComparer.Ordinal);
        var queue = new Queue<string>();
        foreach (var name in _order.Where(n => !unlockedBySome.Contains(n)).DefaultIfEmpty(_order.FirstOrDefault()))
        {
            if (name is not null && _depth.TryAdd(name, 0))
            {
                queue.Enqueue(name);
            }
        }

        // Breadth first, so a map reached along two routes takes the shorter one.
        var byName = rows.ToDictionary(m => m.MapName, StringComparer.Ordinal);
        while (queue.Count > 0)
        {
            var name = queue.Dequeue();
            foreach (var next in byName[name].NextMaps)
            {
                if (byName.ContainsKey(next) && _depth.TryAdd(next, _depth[name] + 1))
                {
                    queue.Enqueue(next);
                }
            }
        }

        // A map on a loop no start reaches still belongs to the campaign, at the far end.
        int far = _depth.Count == 0 ? 0 : _depth.Values.Max() + 1;
        foreach (var name in _order)
        {
            _depth.TryAdd(name, far);
        }
    }

    /// <summary>The map names in table order.</summary>
    public IReadOnlyList<string> Maps => _order;

    /// <summary>The map a campaign begins on: the first starting map of the table, or none for an empty table.</summary>
    public string? StartMap => _order.FirstOrDefault(n => _depth[n] == 0);

    /// <summary>Whether the table has a map of this name.</summary>
    public bool Contains(string? name) => name is not null && _depth.ContainsKey(name);

    /// <summary>Steps from the start; 0 for a name the table does not know.</summary>
    public int DepthOf(string? name) => name is not null && _depth.TryGetValue(name, out int depth) ? depth : 0;

    /// <summary>The factor on enemy health and attack on a map: 1 + step × depth.</summary>
    public float StrengthOf(string? name) => 1f + StrengthStepPerMap * DepthOf(name);
}
