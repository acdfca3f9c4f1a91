/*
 * Holds the table that maps skin names to looks. The colour fields at the top are filled first,
 * Default and All are built from them when the class is initialised, and Find searches All by
 * exact name. An entry sets only what differs from the FigureLook defaults: 双剑_刘备 names no Body or
 * Hair and so gets a Robe and a Topknot. Default is kept out of All, so Find("default") returns
 * null, and a caller that wants a fallback must use Default itself.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>The look of every skin of the unit skeleton, by skin name.</summary>
internal static class FigureLooks
{
    /// <summary>
    /// Shortens Color.Hex so that an entry fits on one line. It runs while the static fields are
    /// initialised, so an exception thrown for a bad string would surface as a
    /// TypeInitializationException on first use of the class.
    /// </summary>
    private static Color H(string hex) => Color.Hex(hex);

    /// <summary>
    /// Static fields are initialised in the order they are written, so these lines must stay above
    /// Default and All; moved below, they would still be unset when the entries read them. Each
    /// colour is a camp's shared base: Shu dresses 双剑_刘备 and 扇子类_诸葛亮, while 长戟类_关羽 and others of
    /// that camp carry their own hex shade and do not follow a change made here. Han is also the
    /// Trim of 琴类_貂蝉.
    /// </summary>
    private static readonly Color Shu = Ink.Camp("蜀"), Wei = Ink.Camp("魏"), Wu = Ink.Camp("吴"), Han = Ink.Camp("汉"), Bing = Ink.Camp("兵");
    /// <summary>
    /// Turban is a colour here and Headgear.Turban a shape; the 黄巾 soldiers use both, with Turban
    /// as HatColor, and 大剑类_张角 wears the colour as his Robe. Xiliang is the Robe of 大剑类_董卓 and his
    /// armoured soldiers, but for 弓类_董卓蒙面兵 it moves to Under and Trim, with Black as the Robe.
    /// </summary>
    private static readonly Color Turban = Ink.Camp("黄巾"), Xiliang = Ink.Camp("西凉");
    /// <summary>
    /// Black and Iron are shared by several 西凉 looks, so a change shows in all of them: Iron is
    /// both the Metal and the HatColor of the three soldiers in an IronHelmet. Navy has one use,
    /// the cap of 扇子类_诸葛亮.
    /// </summary>
    private static readonly Color Black = H("#2a2526"), Iron = H("#4a4548"), Navy = H("#27324f");

    /// <summary>The soldier look shown when no skin is set.</summary>
    public static readonly FigureLook Default = new("default") { Robe = Bing, Under = H("#5e5247"), Body = BodyStyle.Vest, Hat = Headgear.Helmet, HatColor = H("#7a6a5a"), Weapon = WeaponKind.Pike };

    /// <summary>
    /// Skin must be unique and is an exact key: 双剑_刘备 has no 类 where 双剑类_典韦 does, and evening them
    /// out would break lookups by the present name. Some entries leave HatColor out because their
    /// headgear does not read it: Crown is painted from HatAccent, HairPins from HatAccent and
    /// Accent, and Hood from a fixed colour and Accent. Scale is set only for the two bosses, 1.35
    /// and 1.45; the rest stay at 1. The two carts set only Machine, as the painter draws no body
    /// for them.
    /// </summary>
    public static readonly IReadOnlyList<FigureLook> All = new FigureLook[]
    {
        // Bosses.
        new("大剑类_张角") { Robe = Turban, Trim = H("#6a4a1a"), Body = BodyStyle.Daoist, Hat = Headgear.DaoistHat, HatColor = H("#d6a41e"), HatAccent = H("#6a4a1a"), Hair = HairStyle.Wild, HairColor = H("#e9e5dc"), Beard = BeardStyle.Long, BeardColor = H("#f1eee6"), Face = FaceStyle.Stern, Weapon = WeaponKind.BigSword, WeaponColor = H("#d9c38a"), Back = BackItem.Cape, BackColor = H("#b8860b"), Accent = H("#ffd23a"), Scale = 1.35f },
        new("大剑类_董卓") { Robe = Xiliang, Trim = Ink.Gold, Under = Black, Body = BodyStyle.Tyrant, Hat = Headgear.TallCap, HatColor = H("#1f1b1b"), Beard = BeardStyle.Full, Face = FaceStyle.Fierce, SkinTone = H("#f0c29a"), Weapon = WeaponKind.BigSword, WeaponColor = H("#b9c0c6"), Back = BackItem.Cape, BackColor = Black, Accent = H("#e0412e"), Scale = 1.45f },

        // 蜀.
        new("双剑_刘备") { Robe = Shu, Hat = Headgear.Guan, HatColor = H("#2f4a36"), HatAccent = H("#7fc08a"), LongEars = true, Beard = BeardStyle.Goatee, BeardColor = H("#4a3428"), Weapon = WeaponKind.TwinSwords, Back = BackItem.Cape, BackColor = H("#e8d9a8") },
        new("长戟类_关羽") { Robe = H("#2f7a3e"), Body = BodyStyle.Armor, Metal = H("#c9a24a"), Under = H("#245e30"), Hat = Headgear.Headscarf, HatColor = H("#2f8a45"), SkinTone = H("#cf4a33"), Beard = BeardStyle.Long, Face = FaceStyle.Stern, Weapon = WeaponKind.Glaive, Back = BackItem.Cape, BackColor = H("#2a6a36") },
        new("长戟类_张飞") { Robe = H("#2d6a3a"), Body = BodyStyle.Armor, Metal = H("#6d7378"), Under = H("#1f3a26"), Hat = Headgear.Helmet, HatColor = H("#3a3f45"), SkinTone = H("#e3a978"), Beard = BeardStyle.Bushy, Face = FaceStyle.Fierce, Weapon = WeaponKind.SnakeSpear },
        new("长戟类_赵云") { Robe = H("#4c9a58"), Body = BodyStyle.Armor, Metal = H("#e4eaef"), Under = H("#dfe5ea"), Hat = Headgear.PlumeHelmet, HatColor = H("#e6ecf0"), HatAccent = H("#9fb2bf"), Accent = H("#d63a2a"), Face = FaceStyle.Young, Weapon = WeaponKind.Spear, Back = BackItem.Cape, BackColor = H("#f2f3f5") },
        new("扇子类_诸葛亮") { Robe = Shu, Body = BodyStyle.CraneRobe, Under = H("#4c9a58"), Hat = Headgear.ScholarCap, HatColor = Navy, Beard = BeardStyle.Whiskers, Weapon = WeaponKind.FeatherFan, WeaponColor = H("#fbf9f2"), Accent = Ink.Gold },
        new("扇子类_黄月英") { Robe = H("#5aa866"), Trim = Ink.Gold, Body = BodyStyle.Dress, Hair = HairStyle.Long, HairColor = H("#7a5326"), Hat = Headgear.HairPins, Face = FaceStyle.Gentle, Weapon = WeaponKind.FoldingFan, WeaponColor = H("#cfe3b8"), Accent = H("#e8a23a") },

        // 魏.
        new("单剑类_曹操") { Robe = Wei, Hat = Headgear.Mian, HatColor = H("#1f1f26"), Accent = H("#c0392b"), Beard = BeardStyle.Whiskers, Face = FaceStyle.Cunning, Weapon = WeaponKind.Sword, Back = BackItem.Cape, BackColor = H("#8a1f1f") },
        new("双剑类_典韦") { Robe = H("#2f5596"), Body = BodyStyle.Armor, Metal = H("#5a6068"), Under = H("#1f2f52"), Hair = HairStyle.Bald, Hat = Headgear.Headband, HatColor = H("#c03a2a"), SkinTone = H("#dca071"), Beard = BeardStyle.Stubble, Face = FaceStyle.Fierce, Weapon = WeaponKind.TwinHalberds },
        new("单剑类_司马懿") { Robe = H("#2a3f73"), Trim = H("#1a1a22"), Under = H("#c9c3b3"), Body = BodyStyle.LongRobe, Hat = Headgear.TallCap, HatColor = H("#1a1a22"), HairColor = H("#6a645e"), Beard = BeardStyle.Long, BeardColor = H("#8a847c"), Face = FaceStyle.Stern, Weapon = WeaponKind.Sword, WeaponColor = H("#b0b8c8") },
        new("扇子类_甄洛") { Robe = H("#7d8fd6"), Trim = H("#f2e6f0"), Body = BodyStyle.Dress, Hair = HairStyle.Long, Hat = Headgear.HairPins, Face = FaceStyle.Gentle, Weapon = WeaponKind.Qin, WeaponColor = H("#5a2e22"), Accent = H("#e87a9a") },
        new("扇子类_郭嘉") { Robe = H("#5f8fd0"), Trim = H("#e8eef6"), Body = BodyStyle.LongRobe, Hat = Headgear.Guan, HatColor = H("#3a4a6a"), Face = FaceStyle.Young, SkinTone = H("#f8dcc0"), Weapon = WeaponKind.FoldingFan, WeaponColor = H("#f6f0e0") },

        // 吴.
        new("单剑类_孙权") { Robe = Wu, Hat = Headgear.Crown, Beard = BeardStyle.Goatee, BeardColor = H("#6a3a8a"), HairColor = H("#4a2a5a"), EyeColor = H("#1f7a4a"), Weapon = WeaponKind.Sword },
        new("弓类_太史慈") { Robe = H("#a8322a"), Body = BodyStyle.Armor, Metal = H("#b98a4a"), Under = H("#6a1f1a"), Hat = Headgear.Helmet, HatColor = H("#9a3a2a"), Beard = BeardStyle.Stubble, Face = FaceStyle.Fierce, Weapon = WeaponKind.Bow, WeaponColor = H("#7a3a1a"), Back = BackItem.Quiver, Accent = Ink.Gold },
        new("弓类_孙尚香") { Robe = H("#d8443a"), Under = Ink.Gold, Trim = Ink.Gold, Body = BodyStyle.Vest, Hair = HairStyle.Ponytail, HairColor = H("#3a2420"), Face = FaceStyle.Gentle, Accent = H("#e8433a"), Weapon = WeaponKind.Bow, WeaponColor = H("#b8322a"), Back = BackItem.Quiver, BackColor = Ink.Gold },
        new("扇子类_周瑜") { Robe = Wu, Trim = H("#f4ece0"), Body = BodyStyle.LongRobe, Hat = Headgear.Guan, HatColor = Ink.Gold, HatAccent = H("#8a1f1f"), Face = FaceStyle.Young, Weapon = WeaponKind.FeatherFan, WeaponColor = H("#f6d0b8"), Accent = H("#c0392b"), Back = BackItem.Cape, BackColor = H("#f4ece0") },
        new("长戟类_孙策") { Robe = H("#c8402e"), Body = BodyStyle.Armor, Metal = Ink.Gold, Under = H("#7a1f1a"), Hat = Headgear.Headband, HatColor = H("#e8433a"), Face = FaceStyle.Young, Weapon = WeaponKind.Pike, WeaponColor = H("#f0d890"), Back = BackItem.Cape, BackColor = H("#a8261c") },

        // 汉.
        new("长戟类_吕布") { Robe = Han, Body = BodyStyle.Armor, Metal = H("#9a6ab0"), Under = H("#5a2a6a"), Hat = Headgear.PheasantCrown, HatColor = H("#b8742a"), HatAccent = Ink.Gold, Accent = H("#e0412e"), Face = FaceStyle.Fierce, Weapon = WeaponKind.Halberd, Back = BackItem.Cape, BackColor = H("#c0392b") },
        new("单剑类_袁绍") { Robe = Han, Trim = H("#8a1f1f"), Hat = Headgear.Crown, HatAccent = Ink.Gold, Beard = BeardStyle.Goatee, Weapon = WeaponKind.Sword, WeaponColor = H("#e6d9a8"), Shield = ShieldKind.Round, ShieldColor = H("#c9a03a"), Metal = H("#8a1f1f") },
        new("琴类_貂蝉") { Robe = H("#e27a9a"), Trim = Han, Body = BodyStyle.Dress, Hair = HairStyle.Buns, Hat = Headgear.HairPins, Face = FaceStyle.Gentle, Weapon = WeaponKind.Qin, WeaponColor = H("#6a2a2a"), Accent = H("#f4a3c0") },
        new("琴类_王昭君") { Robe = Han, Trim = H("#c0392b"), Under = H("#fbf4ec"), Body = BodyStyle.Dress, Hair = HairStyle.Long, Hat = Headgear.FurHood, HatColor = H("#c0392b"), HatAccent = Ink.Gold, Face = FaceStyle.Gentle, Weapon = WeaponKind.Pipa, WeaponColor = H("#b5702e"), Accent = H("#c0392b") },

        // Soldiers.
        new("弓类_弓兵") { Robe = Bing, Under = H("#5e5247"), Body = BodyStyle.Vest, Hat = Headgear.BambooHat, HatColor = H("#c9a66b"), Weapon = WeaponKind.Bow, WeaponColor = Ink.Wood, Back = BackItem.Quiver, Accent = H("#e8e0cc") },
        new("盾类_盾兵") { Robe = Bing, Under = H("#5e5247"), Body = BodyStyle.Armor, Metal = H("#a39a8f"), Hat = Headgear.Helmet, HatColor = H("#8c8177"), Weapon = WeaponKind.Sword, Shield = ShieldKind.Tiger, ShieldColor = H("#8a5a32") },
        new("长戟类_长枪兵_投石兵") { Robe = Bing, Under = H("#5e5247"), Body = BodyStyle.Vest, Hat = Headgear.Helmet, HatColor = H("#7a6a5a"), Weapon = WeaponKind.Pike },

        // 西凉.
        new("弓类_董卓弓兵") { Robe = Xiliang, Under = Black, Body = BodyStyle.Armor, Metal = Iron, Trim = H("#c0392b"), Hat = Headgear.IronHelmet, HatColor = Iron, HatAccent = H("#8a1f1f"), Accent = H("#c0392b"), Face = FaceStyle.Fierce, Weapon = WeaponKind.Bow, WeaponColor = H("#3a2a22"), Back = BackItem.Quiver },
        new("弓类_董卓蒙面兵") { Robe = Black, Under = Xiliang, Trim = Xiliang, Body = BodyStyle.Vest, Hat = Headgear.Hood, Accent = H("#b02a22"), Face = FaceStyle.Masked, EyeColor = H("#b02a22"), Weapon = WeaponKind.Bow, WeaponColor = H("#2a2222"), Back = BackItem.Quiver },
        new("长戟类_董卓_长枪兵_投石兵") { Robe = Xiliang, Under = Black, Body = BodyStyle.Armor, Metal = Iron, Trim = H("#c0392b"), Hat = Headgear.IronHelmet, HatColor = Iron, HatAccent = H("#8a1f1f"), Accent = H("#c0392b"), Face = FaceStyle.Fierce, Weapon = WeaponKind.Pike, WeaponColor = H("#9aa0a6") },
        new("盾类_董卓盾兵") { Robe = Xiliang, Under = Black, Body = BodyStyle.Armor, Metal = Iron, Trim = H("#c0392b"), Hat = Headgear.IronHelmet, HatColor = Iron, HatAccent = H("#8a1f1f"), Accent = H("#c0392b"), Face = FaceStyle.Fierce, Weapon = WeaponKind.Sword, Shield = ShieldKind.Tower, ShieldColor = H("#2e2829") },

        // 黄巾.
        new("单剑类_黄巾锄头兵") { Robe = H("#9a7a55"), Body = BodyStyle.Peasant, Hat = Headgear.Turban, HatColor = Turban, Beard = BeardStyle.Stubble, SkinTone = H("#e8b88a"), Weapon = WeaponKind.Hoe },
        new("弓类_黄巾弓兵") { Robe = H("#8a6e4e"), Body = BodyStyle.Peasant, Hat = Headgear.Turban, HatColor = Turban, SkinTone = H("#e8b88a"), Weapon = WeaponKind.Bow, WeaponColor = Ink.Wood, Back = BackItem.Quiver, Accent = Turban },
        new("盾类_黄巾盾兵") { Robe = H("#9a7a55"), Under = H("#6a543a"), Body = BodyStyle.Vest, Trim = Turban, Hat = Headgear.Turban, HatColor = Turban, SkinTone = H("#e8b88a"), Weapon = WeaponKind.Sword, WeaponColor = H("#b0aaa0"), Shield = ShieldKind.Round, ShieldColor = H("#a87a48"), Metal = H("#6a6460") },
        new("长戟类_黄巾_长枪兵_投石兵") { Robe = H("#8a6e4e"), Body = BodyStyle.Peasant, Hat = Headgear.Turban, HatColor = Turban, Beard = BeardStyle.Stubble, SkinTone = H("#e8b88a"), Weapon = WeaponKind.Pike, WeaponColor = H("#a9a49a") },

        // Side machines.
        new("投石车") { Machine = MachineKind.Catapult },
        new("粮草车") { Machine = MachineKind.SupplyCart },
    };

    /// <summary>A look by skin name, or null.</summary>
    public static FigureLook? Find(string skin)
    {
        // Scans in table order, so if a name were entered twice the first would win and the second
        // would never be found.
        foreach (var look in All)
        {
            // String equality is ordinal, so case and each character must match; a null skin
            // equals no entry and ends in the null below.
            if (look.Skin == skin)
            {
                return look;
            }
        }

        // An unknown name is reported as null, not by an exception or by Default, so the caller
        // has to check before painting: FigurePainter.Paint reads look.Machine straight away.
        return null;
    }
}
