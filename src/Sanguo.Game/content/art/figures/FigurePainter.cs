/*
 * Turns a FigureLook into one picture per skeleton slot. Paint starts with an empty entry for each
 * slot, then fills either the cart slots or the body slots from the parts classes. Fill sets the
 * skin's scale, runs Paint and writes each entry to the skin, null ones included.
 */
using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>Paints every slot of the unit skeleton for one look and stores the result in a skin.</summary>
internal static class FigurePainter
{
    /// <summary>The picture of each slot for a look; null leaves the slot empty under the skin.</summary>
    public static Dictionary<string, VectorPicture?> Paint(FigureLook look)
    {
        var slots = new Dictionary<string, VectorPicture?>(StringComparer.Ordinal);
        foreach (var (slot, _) in UnitRig.Slots)
        {
            // Null entries must exist, not just be absent: Fill walks this dictionary, so a
            // missing slot would not be written to the skin.
            slots[slot] = null;
        }

        if (look.Machine != MachineKind.None)
        {
            slots["shadow"] = BodyParts.Shadow(2.7f);
            slots["cartFrame"] = MachineParts.Frame(look.Machine);
            slots["cartWheelB"] = MachineParts.Wheel();
            slots["cartWheelF"] = MachineParts.Wheel();
            if (look.Machine == MachineKind.Catapult)
            {
                slots["cartArm"] = MachineParts.Arm();
                slots["cartLoad"] = MachineParts.Stone();
                slots["cartBomb"] = MachineParts.Bomb();
            }

            // Leaves before the body parts, so a cart keeps null in its weapon, head and limb
            // slots; a SupplyCart also has no arm, load or bomb.
            return slots;
        }

        slots["shadow"] = BodyParts.Shadow(1.7f);
        slots["back"] = BodyParts.Back(look);
        slots["weaponB"] = WeaponParts.Second(look);
        slots["armB"] = BodyParts.Arm(look, front: false);
        slots["handB"] = BodyParts.Hand(look);
        slots["legB"] = BodyParts.Leg(look, front: false);
        slots["legF"] = BodyParts.Leg(look, front: true);
        slots["skirt"] = BodyParts.Skirt(look);
        slots["torso"] = BodyParts.Torso(look);
        slots["belt"] = BodyParts.Belt(look);
        slots["collar"] = BodyParts.Collar(look);
        // The weapon goes in one of two slots, in front of the face or behind it, and the other
        // stays null.
        slots[WeaponParts.InFrontOfFace(look.Weapon) ? "weapon" : "weaponBehind"] = WeaponParts.Main(look);
        slots["hairB"] = HeadParts.HairBack(look);
        slots["head"] = HeadParts.Head(look);
        slots["face"] = HeadParts.Face(look);
        slots["eyes"] = HeadParts.Eyes(look);
        slots["eyesClosed"] = HeadParts.EyesClosed(look);
        slots["beard"] = HeadParts.Beard(look);
        slots["hair"] = HeadParts.HairFront(look);
        slots["hat"] = HatParts.Hat(look);
        slots["shield"] = WeaponParts.Shield(look);
        // With a Pipa the result goes to propFront and qin stays null; with any other weapon it is
        // the reverse.
        slots[look.Weapon == WeaponKind.Pipa ? "propFront" : "qin"] = WeaponParts.Qin(look);
        slots["armF"] = BodyParts.Arm(look, front: true);
        slots["handF"] = BodyParts.Hand(look);
        slots["arrow"] = WeaponParts.Arrow(look);
        slots["fx"] = WeaponParts.Strike(look);
        slots["aura"] = WeaponParts.Aura(look);
        return slots;
    }

    /// <summary>Writes a look into a skin: every slot gets an entry, so nothing of another skin shows through.</summary>
    public static void Fill(SkeletonData data, Skin skin, FigureLook look)
    {
        skin.Scale = look.Scale;
        foreach (var (slot, picture) in Paint(look))
        {
            // The skeleton must define each slot that Paint returns; a missing one gives a null
            // slotData and fails on Index.
            var slotData = data.FindSlot(slot)!;
            skin.SetAttachment(slotData.Index, slot, picture is null ? null : new VectorAttachment(look.Skin + "/" + slot, picture));
        }
    }
}
