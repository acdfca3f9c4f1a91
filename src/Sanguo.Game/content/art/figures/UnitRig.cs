using Sanguo.Engine.Animation;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>
/// The bones and slots shared by every unit figure and by the two side machines (catapult, supply cart).
/// Skeleton units, y up, feet at the origin, facing +x; a hero stands about 8 units tall.
/// </summary>
internal static class UnitRig
{
    // Bones.
    public const string Root = "root";
    public const string Body = "body";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string ArmB = "armB";
    public const string HandB = "handB";
    public const string ArmF = "armF";
    public const string HandF = "handF";
    public const string Weapon = "weapon";
    public const string Back = "back";
    public const string Prop = "prop";
    public const string Skirt = "skirt";
    public const string LegB = "legB";
    public const string LegF = "legF";
    public const string Cart = "cart";
    public const string WheelB = "wheelB";
    public const string WheelF = "wheelF";
    public const string Arm = "arm";
    public const string Load = "load";

    /// <summary>Setup rotation of the weapon bone, degrees (forward lean).</summary>
    public const float WeaponLean = -25f;

    /// <summary>Slots in draw order (back to front) with their bones; the attachment name equals the slot name.</summary>
    public static readonly (string Slot, string Bone)[] Slots =
    {
        ("shadow", Root),
        ("cartWheelB", WheelB),
        ("cartArm", Arm),
        ("cartLoad", Load),
        ("cartBomb", Load),
        ("cartFrame", Cart),
        ("cartWheelF", WheelF),
        ("back", Back),
        ("weaponB", HandB),
        ("armB", ArmB),
        ("handB", HandB),
        ("legB", LegB),
        ("legF", LegF),
        ("skirt", Skirt),
        ("torso", Torso),
        ("belt", Torso),
        ("collar", Torso),
        // Weapons held beside the body pass behind the big head, so no blade or tassel crosses the face.
        ("weaponBehind", Weapon),
        ("hairB", Head),
        ("head", Head),
        ("face", Head),
        ("eyes", Head),
        ("eyesClosed", Head),
        ("beard", Head),
        ("hair", Head),
        ("hat", Head),
        ("shield", HandB),
        ("qin", Prop),
        ("weapon", Weapon),
        ("armF", ArmF),
        // An instrument held against the chest lies over the sleeve, under the plucking hand.
        ("propFront", Prop),
        ("handF", HandF),
        ("arrow", HandB),
        ("fx", Torso),
        ("aura", Torso),
    };

    /// <summary>Slots hidden in the setup pose (animations show them).</summary>
    public static readonly string[] HiddenAtSetup = { "eyesClosed", "arrow", "fx", "aura", "cartBomb" };

    /// <summary>Slots of the person (everything but the shadow and the machine).</summary>
    public static IEnumerable<string> FigureSlots()
    {
        foreach (var (slot, _) in Slots)
        {
            if (slot != "shadow" && !slot.StartsWith("cart", StringComparison.Ordinal))
            {
                yield return slot;
            }
        }
    }

    /// <summary>Creates the bones and slots of the unit skeleton.</summary>
    public static SkeletonData Create(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone(Root, null);
        d.AddBone(Body, Root, 0f, 1.75f);
        d.AddBone(Torso, Body);
        d.AddBone(Head, Torso, 0.05f, 2.05f);
        d.AddBone(ArmB, Torso, -0.5f, 1.7f);
        d.AddBone(HandB, ArmB, 0f, -1.25f);
        d.AddBone(ArmF, Torso, 0.6f, 1.7f);
        d.AddBone(HandF, ArmF, 0f, -1.25f);
        // Weapons lean forward so that upright polearms pass in front of the face, not across it.
        d.AddBone(Weapon, HandF, 0f, 0f, WeaponLean);
        d.AddBone(Back, Torso, -0.4f, 1.2f);
        d.AddBone(Prop, Torso, 1.05f, 0.55f);
        d.AddBone(Skirt, Body, 0f, 0.1f);
        d.AddBone(LegB, Body, -0.4f, -0.05f);
        d.AddBone(LegF, Body, 0.4f, -0.05f);
        d.AddBone(Cart, Root);
        d.AddBone(WheelB, Cart, -1.6f, 0.8f);
        d.AddBone(WheelF, Cart, 1.6f, 0.8f);
        d.AddBone(Arm, Cart, -0.5f, 2.1f, 40f);
        d.AddBone(Load, Arm, 0f, 3.5f);
        foreach (var (slot, bone) in Slots)
        {
            d.AddSlot(slot, bone);
        }

        foreach (var hidden in HiddenAtSetup)
        {
            d.FindSlot(hidden)!.Visible = false;
        }

        return d;
    }
}
