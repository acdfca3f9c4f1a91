/*
 * Rebuilds SkeletonData from the JSON that Write produces. Read parses the text, checks the
 * version and fills one data object in the order bones, slots, skins, animations, because later
 * parts refer to bones and slots by name. ReadSkin and ReadClip build the nested parts, and small
 * helpers fetch and check single values. Faults travel as exceptions: the helpers and data classes
 * throw, and Read rethrows the types it lists as FormatException with the place it had reached.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Sanguo.Engine.Animation;

public static partial class SkeletonJson
{
    /// <summary>
    /// Builds skeleton data from JSON text. Throws <see cref="FormatException"/> naming the place of the
    /// first fault (bad JSON, a missing field, an unknown bone or slot, a key out of order, a bad colour).
    /// </summary>
    public static SkeletonData Read(string json)
    {
        JsonDocument doc;
        try
        {
            // Comments in the text are skipped rather than refused. A parse failure becomes
            // FormatException, the type RegisterResource catches.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new FormatException("骨骼数据不是有效的 JSON: " + e.Message, e);
        }

        using (doc)
        {
            var root = doc.RootElement;
            // Set before each element is read, so the catch below can say where reading stopped.
            // It stays empty until the first bone, so a fault in the version or name is reported
            // without a place.
            string place = "";
            try
            {
                int version = root.GetProperty("version").GetInt32();
                if (version != Version)
                {
                    throw new FormatException("unsupported version " + version);
                }

                var data = new SkeletonData(Text(root, "name"));
                int i = 0;
                foreach (var b in Array(root, "bones"))
                {
                    place = $"bones[{i++}]";
                    // A parent that is missing or null means the root. AddBone throws
                    // ArgumentException for a second root, a repeated name or a parent not yet
                    // added, so parents must precede children in the file.
                    var bone = data.AddBone(Text(b, "name"), b.TryGetProperty("parent", out var parent) ? parent.GetString() : null, Number(b, "x"), Number(b, "y"), Number(b, "rotation"));
                    bone.ScaleX = Number(b, "scaleX");
                    bone.ScaleY = Number(b, "scaleY");
                }

                i = 0;
                foreach (var s in Array(root, "slots"))
                {
                    place = $"slots[{i++}]";
                    var slot = data.AddSlot(Text(s, "name"), Text(s, "bone"));
                    // Assigned after AddSlot, which replaces a null attachment name with the
                    // slot's own name; this keeps an explicit null.
                    slot.AttachmentName = s.GetProperty("attachment").GetString();
                    slot.Color = ColorOf(Text(s, "color"));
                    slot.Visible = s.GetProperty("visible").GetBoolean();
                }

                i = 0;
                foreach (var k in Array(root, "skins"))
                {
                    place = $"skins[{i++}]";
                    ReadSkin(k, data);
                }

                i = 0;
                foreach (var a in Array(root, "animations"))
                {
                    place = $"animations[{i++}]";
                    data.AddAnimation(ReadClip(a, data, place));
                }

                return data;
            }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or ArgumentException or FormatException)
            {
                // A missing property arrives as KeyNotFoundException, a wrong JSON kind as
                // InvalidOperationException, and a value refused by the data classes as
                // ArgumentException.
                throw new FormatException((place.Length > 0 ? place + ": " : "") + e.Message, e);
            }
        }
    }

    private static void ReadSkin(JsonElement k, SkeletonData data)
    {
        string name = Text(k, "name");
        // The default skin already exists and is not in AddSkin's table, so AddSkin would create a
        // second "default" that FindSkin never returns. For other names AddSkin returns an
        // existing skin, so entries with the same name fill one skin.
        var skin = name == data.DefaultSkin.Name ? data.DefaultSkin : data.AddSkin(name);
        skin.Scale = Number(k, "scale");
        foreach (var a in Array(k, "attachments"))
        {
            int slot = SlotIndex(data, Text(a, "slot"));
            string attachmentName = Text(a, "name");
            var shapes = a.GetProperty("shapes");
            // Null and an empty array differ: null stores a null attachment under this key, while
            // an empty array stores a real attachment with an empty picture.
            if (shapes.ValueKind == JsonValueKind.Null)
            {
                skin.SetAttachment(slot, attachmentName, null);
                continue;
            }

            var picture = new VectorPicture();
            foreach (var shape in shapes.EnumerateArray())
            {
                picture.Add(ReadShape(shape));
            }

            // A missing or null id falls back to the name the attachment is stored under.
            string id = a.TryGetProperty("id", out var idValue) ? idValue.GetString() ?? attachmentName : attachmentName;
            skin.SetAttachment(slot, attachmentName, new VectorAttachment(id, picture));
        }

        foreach (var c in Array(k, "colors"))
        {
            skin.SetColor(SlotIndex(data, Text(c, "slot")), ColorOf(Text(c, "color")));
        }
    }

    /// <summary>
    /// Of the paint, only the fill is required; a missing second fill or outline gives null, a
    /// missing width 0. PointsOf never returns an empty array, so taking [0] for a centre, radius,
    /// min or size stays in range, and further points are ignored.
    /// </summary>
    private static Shape ReadShape(JsonElement e)
    {
        var paint = new Paint(
            ColorOf(Text(e, "fill")),
            e.TryGetProperty("fill2", out var f2) ? ColorOf(f2.GetString()!) : null,
            e.TryGetProperty("outline", out var o) ? ColorOf(o.GetString()!) : null,
            e.TryGetProperty("outlineWidth", out var ow) ? ow.GetSingle() : 0f);
        return Text(e, "type") switch
        {
            "polygon" => new PolygonShape(PointsOf(e, "points"), paint),
            "ellipse" => new EllipseShape(PointsOf(e, "center")[0], PointsOf(e, "radius")[0], paint),
            "roundrect" => new RoundRectShape(PointsOf(e, "min")[0], PointsOf(e, "size")[0], Number(e, "corner"), paint),
            "stroke" => new StrokeShape(PointsOf(e, "points"), Number(e, "width"), e.GetProperty("closed").GetBoolean(), paint),
            "text" => new TextShape(Text(e, "text"), PointsOf(e, "center")[0], Number(e, "size"), paint),
            var other => throw new FormatException("unknown shape type " + other),
        };
    }

    private static SkeletonClip ReadClip(JsonElement a, SkeletonData data, string place)
    {
        // The duration must be known first because AddEvent checks event times against it. Zero or
        // less makes the constructor throw.
        var clip = new SkeletonClip(Text(a, "name"), Number(a, "duration"));
        int i = 0;
        foreach (var t in Array(a, "timelines"))
        {
            string at = $"{place}.timelines[{i++}]";
            string target = Text(t, "target");
            // Caught per timeline, so that the message can name the timeline's index as well as
            // the animation's.
            try
            {
                switch (Text(t, "type"))
                {
                    case "rotate":
                        // Add returns the timeline with its own type, which lets FillKeys infer
                        // the value type. The timeline joins the clip before its keys are read,
                        // but a bad key throws out of this method, so a half-filled clip is not
                        // returned.
                        FillKeys(clip.Add(new RotateTimeline(BoneIndex(data, target))), t, v => v.GetSingle());
                        break;
                    case "translate":
                        FillKeys(clip.Add(new TranslateTimeline(BoneIndex(data, target))), t, PairOf);
                        break;
                    case "scale":
                        FillKeys(clip.Add(new ScaleTimeline(BoneIndex(data, target))), t, PairOf);
                        break;
                    case "color":
                        FillKeys(clip.Add(new ColorTimeline(SlotIndex(data, target))), t, v => ColorOf(v.GetString()!));
                        break;
                    case "visibility":
                        FillKeys(clip.Add(new VisibilityTimeline(SlotIndex(data, target))), t, v => v.GetBoolean());
                        break;
                    case var other:
                        throw new FormatException("unknown timeline type " + other);
                }
            }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or ArgumentException or FormatException)
            {
                throw new FormatException(at + ": " + e.Message, e);
            }
        }

        foreach (var e in Array(a, "events"))
        {
            // AddEvent inserts by time, so events may stand in any order in the file, and equal
            // times keep file order. A time outside the clip throws, such as 1.2 in a clip of 1
            // second.
            clip.AddEvent(Text(e, "name"), Number(e, "time"));
        }

        return clip;
    }

    private static void FillKeys<T>(KeyedTimeline<T> timeline, JsonElement t, Func<JsonElement, T> value) where T : struct
    {
        foreach (var key in Array(t, "keys"))
        {
            // Checked before indexing, because key[2] on a shorter array throws
            // IndexOutOfRangeException, which the catches in ReadClip and Read do not list.
            if (key.GetArrayLength() != 3)
            {
                throw new FormatException("a key is [time, value, curve]");
            }

            // Curve names are matched with case, and a null curve fails here too.
            if (!Enum.TryParse<CurveType>(key[2].GetString(), out var curve))
            {
                throw new FormatException("unknown curve " + key[2].GetString());
            }

            timeline.Add(key[0].GetSingle(), value(key[1]), curve);
        }
    }

    /// <summary>
    /// A missing property or one that is not an array throws a type the callers' catches list; an
    /// empty array just yields nothing.
    /// </summary>
    private static JsonElement.ArrayEnumerator Array(JsonElement e, string name) => e.GetProperty(name).EnumerateArray();

    private static string Text(JsonElement e, string name) => e.GetProperty(name).GetString() ?? throw new FormatException(name + " is null");

    private static float Number(JsonElement e, string name)
    {
        // A number too large for a float can come back as infinity instead of throwing, hence the
        // check.
        float v = e.GetProperty(name).GetSingle();
        return float.IsFinite(v) ? v : throw new FormatException(name + " is not a finite number");
    }

    /// <summary>
    /// Turns a name back into the index that timelines store, undoing the lookup in WriteClip.
    /// </summary>
    private static int BoneIndex(SkeletonData data, string name) => data.FindBone(name)?.Index ?? throw new FormatException("unknown bone " + name);

    private static int SlotIndex(SkeletonData data, string name) => data.FindSlot(name)?.Index ?? throw new FormatException("unknown slot " + name);

    private static Vector2 PairOf(JsonElement v) => new(v[0].GetSingle(), v[1].GetSingle());

    private static Vector2[] PointsOf(JsonElement e, string name)
    {
        var array = e.GetProperty(name);
        int n = array.GetArrayLength();
        // The numbers are x, y in turn: [1, 2, 3, 4] gives (1, 2) and (3, 4), while three numbers
        // or none are refused.
        if (n == 0 || n % 2 != 0)
        {
            throw new FormatException(name + " needs x, y pairs");
        }

        var points = new Vector2[n / 2];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(array[i * 2].GetSingle(), array[i * 2 + 1].GetSingle());
        }

        return points;
    }

    /// <summary>
    /// Rewraps a failed parse so that the message quotes the colour text, keeping the first error
    /// as the inner exception.
    /// </summary>
    private static Color ColorOf(string hex)
    {
        try
        {
            return Color.Hex(hex);
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException)
        {
            throw new FormatException("bad colour " + hex.ToString(CultureInfo.InvariantCulture), e);
        }
    }
}
