/*
 * Describes how one figure looks as plain data: the enums name the choices for each part, and
 * FigureLook gathers one choice of each with its colours and scale. FigureLooks builds the
 * instances, and FigurePainter reads one to draw a picture per slot. A property left unset keeps
 * its default, so an entry states only what differs, and the init setters keep a look unchanged
 * once built.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Figures;

internal enum BodyStyle { Armor, Robe, LongRobe, Dress, CraneRobe, Vest, Peasant, Tyrant, Daoist }

/// <summary>
/// HatParts.Hat has a case for each value but None; a value added without one falls into its
/// default branch and draws no headgear.
/// </summary>
internal enum Headgear
{
    None, Helmet, PlumeHelmet, PheasantCrown, ScholarCap, Guan, TallCap, Headscarf, Headband, Turban,
    BambooHat, IronHelmet, Hood, HairPins, FurHood, DaoistHat, Crown, Mian,
}

internal enum HairStyle { Topknot, Short, Long, Buns, Ponytail, Wild, Bald }

internal enum BeardStyle { None, Goatee, Long, Bushy, Whiskers, Stubble, Full }

internal enum FaceStyle { Plain, Fierce, Gentle, Cunning, Stern, Masked, Young }

internal enum WeaponKind
{
    None, Sword, TwinSwords, TwinHalberds, Glaive, SnakeSpear, Spear, Halberd, Pike, Hoe, FeatherFan, RoundFan,
    FoldingFan, Bow, Qin, Pipa, BigSword,
}

internal enum ShieldKind { None, Round, Tower, Tiger }

internal enum BackItem { None, Cape, Quiver, Banner }

internal enum MachineKind { None, Catapult, SupplyCart }

/// <summary>
/// What makes one skin recognisable: colours by camp, headgear, hair, face and beard, body and weapon.
/// Every skin of the unit skeleton is painted from one of these.
/// </summary>
internal sealed record FigureLook(string Skin)
{
    public Color Robe { get; init; } = Ink.Camp("兵");
    public Color Trim { get; init; } = Ink.Gold;
    public Color Under { get; init; } = Ink.Paper;
    public Color Metal { get; init; } = Ink.Steel;
    public Color SkinTone { get; init; } = Ink.Skin;
    /// <summary>
    /// Colours the brows too, so it still shows on a Bald figure.
    /// </summary>
    public Color HairColor { get; init; } = Ink.Hair;
    public Color BeardColor { get; init; } = Ink.Hair;
    public Color HatColor { get; init; } = Ink.Hair;
    /// <summary>
    /// Also colours the band of a topknot, so it matters even with Hat at None.
    /// </summary>
    public Color HatAccent { get; init; } = Ink.Gold;
    public Color Accent { get; init; } = Ink.Seal;
    public Color EyeColor { get; init; } = Ink.Line;

    /// <summary>Long, hanging earlobes (刘备's mark).</summary>
    public bool LongEars { get; init; }
    public BodyStyle Body { get; init; } = BodyStyle.Robe;
    public Headgear Hat { get; init; } = Headgear.None;
    public HairStyle Hair { get; init; } = HairStyle.Topknot;
    public BeardStyle Beard { get; init; } = BeardStyle.None;
    public FaceStyle Face { get; init; } = FaceStyle.Plain;
    public WeaponKind Weapon { get; init; } = WeaponKind.Sword;
    public Color WeaponColor { get; init; } = Ink.Steel;
    public ShieldKind Shield { get; init; } = ShieldKind.None;
    public Color ShieldColor { get; init; } = Ink.Wood;
    public BackItem Back { get; init; } = BackItem.None;
    public Color BackColor { get; init; } = Ink.Seal;
    public string? BannerText { get; init; }
    /// <summary>
    /// Any value but None makes FigurePainter draw a cart and skip the body, so apart from Skin and
    /// Scale the remaining properties have no effect.
    /// </summary>
    public MachineKind Machine { get; init; } = MachineKind.None;

    /// <summary>Uniform figure scale (bosses are larger).</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Darker robe shade for gradients and folds.</summary>
    public Color RobeShade => Robe.Shade(-0.3f);
}
