/*
 * Turns SkeletonData into indented JSON text and registers loaders that read such text back. Write
 * walks the asset in a fixed order (bones, slots, skins, animations) and hands skins, shapes and
 * clips to helpers that share one Utf8JsonWriter. Skins and timelines refer to bones and slots by
 * index in memory but by name in the JSON, so the helpers look each index up in the data. Read, in
 * the other half of this class, expects the same property names and array layouts, so a change on
 * one side needs its match on the other.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Sanguo.Engine.Animation;

/// <summary>
/// Our skeleton data format as JSON: bones, slots, skins with their vector attachments, animations with
/// their keyed timelines and events. <see cref="Write"/> and <see cref="Read"/> round-trip every field the
/// runtime uses (colours to 1/255). Reading checks every reference and reports the first fault with its
/// place ("animations[3].timelines[0]: unknown bone armX").
/// </summary>
public static partial class SkeletonJson
{
    /// <summary>Format version written into every file.</summary>
    public const int Version = 1;

    /// <summary>
    /// Registers a skeleton data asset read from the JSON text file at a resource path (for example
    /// "Spine/Unit" for Resources/Spine/Unit.json). A missing or broken file logs an error naming the path
    /// and loads as nothing.
    /// </summary>
    public static void RegisterResource(string path) => Resources.Register(path, () =>
    {
        var text = Resources.LoadText(path);
        if (text is null)
        {
            Log.Error("找不到骨骼数据文件: " + path);
            return null;
        }

        // Read reports bad JSON, missing fields and refused values as FormatException, so this one
        // catch covers them; other exception types pass through.
        try
        {
            return Read(text.Text);
        }
        catch (FormatException e)
        {
            Log.Error("骨骼数据文件有误 " + path + ": " + e.Message);
            return null;
        }
    });

    /// <summary>The data as indented UTF-8 JSON text.</summary>
    public static string Write(SkeletonData data)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and flushes when disposed, so this using must end before
        // the stream is turned into a string. The encoder allows all Unicode ranges, so Chinese
        // names stay readable instead of becoming escapes.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) }))
        {
            w.WriteStartObject();
            // Read refuses a file whose number differs from this constant, so raising it makes
            // files written earlier unreadable.
            w.WriteNumber("version", Version);
            w.WriteString("name", data.Name);
            w.WriteStartArray("bones");
            foreach (var b in data.Bones)
            {
                w.WriteStartObject();
                w.WriteString("name", b.Name);
                // The root simply lacks the property, which Read takes as "no parent". Bones go
                // out in list order, parents first, because AddBone finds only parents already
                // added.
                if (b.Parent is not null)
                {
                    w.WriteString("parent", b.Parent.Name);
                }

                w.WriteNumber("x", b.X);
                w.WriteNumber("y", b.Y);
                w.WriteNumber("rotation", b.Rotation);
                w.WriteNumber("scaleX", b.ScaleX);
                w.WriteNumber("scaleY", b.ScaleY);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteStartArray("slots");
            foreach (var s in data.Slots)
            {
                w.WriteStartObject();
                w.WriteString("name", s.Name);
                w.WriteString("bone", s.Bone.Name);
                // Null is written out because Read requires the property, and because AddSlot
                // would otherwise fill in the slot's own name.
                if (s.AttachmentName is null)
                {
                    w.WriteNull("attachment");
                }
                else
                {
                    w.WriteString("attachment", s.AttachmentName);
                }

                w.WriteString("color", Hex(s.Color));
                w.WriteBoolean("visible", s.Visible);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteStartArray("skins");
            // data.Skins leaves out the default skin, so it is written separately; ReadSkin
            // recognises it by its name.
            WriteSkin(w, data, data.DefaultSkin);
            foreach (var skin in data.Skins)
            {
                WriteSkin(w, data, skin);
            }

            w.WriteEndArray();
            w.WriteStartArray("animations");
            foreach (var clip in data.Animations)
            {
                WriteClip(w, data, clip);
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Attachments and colours are keyed by slot index, so the skin must belong to this data: an
    /// index past the slot list throws here.
    /// </summary>
    private static void WriteSkin(Utf8JsonWriter w, SkeletonData data, Skin skin)
    {
        w.WriteStartObject();
        w.WriteString("name", skin.Name);
        w.WriteNumber("scale", skin.Scale);
        w.WriteStartArray("attachments");
        foreach (var ((slot, name), attachment) in skin.Attachments)
        {
            w.WriteStartObject();
            w.WriteString("slot", data.Slots[slot].Name);
            w.WriteString("name", name);
            // A null attachment is an entry in its own right, kept as null shapes with no id. An
            // attachment with an empty picture gives an empty array instead, and ReadSkin tells
            // the two apart.
            if (attachment is null)
            {
                w.WriteNull("shapes");
            }
            else
            {
                w.WriteString("id", attachment.Name);
                w.WriteStartArray("shapes");
                foreach (var shape in attachment.Picture.Shapes)
                {
                    WriteShape(w, shape);
                }

                w.WriteEndArray();
            }

            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("colors");
        foreach (var (slot, color) in skin.Colors)
        {
            w.WriteStartObject();
            w.WriteString("slot", data.Slots[slot].Name);
            w.WriteString("color", Hex(color));
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// The type string picks the constructor in ReadShape. Single vectors such as a centre go
    /// through Points as an array of one, giving [x, y], so PointsOf can read them all.
    /// </summary>
    private static void WriteShape(Utf8JsonWriter w, Shape shape)
    {
        w.WriteStartObject();
        switch (shape)
        {
            case PolygonShape p:
                w.WriteString("type", "polygon");
                Points(w, "points", p.Points);
                break;
            case EllipseShape e:
                w.WriteString("type", "ellipse");
                Points(w, "center", new[] { e.Center });
                Points(w, "radius", new[] { e.Radius });
                break;
            case RoundRectShape r:
                w.WriteString("type", "roundrect");
                Points(w, "min", new[] { r.Min });
                Points(w, "size", new[] { r.Size });
                w.WriteNumber("corner", r.CornerRadius);
                break;
            case StrokeShape s:
                w.WriteString("type", "stroke");
                Points(w, "points", s.Points);
                w.WriteNumber("width", s.Width);
                w.WriteBoolean("closed", s.Closed);
                break;
            case TextShape t:
                w.WriteString("type", "text");
                w.WriteString("text", t.Text);
                Points(w, "center", new[] { t.Center });
                w.WriteNumber("size", t.Size);
                break;
        }

        var paint = shape.Paint;
        w.WriteString("fill", Hex(paint.Fill));
        // A null second fill or outline leaves its property out, and ReadShape turns the absence
        // back into null.
        if (paint.Fill2 is { } f2)
        {
            w.WriteString("fill2", Hex(f2));
        }

        if (paint.Outline is { } o)
        {
            w.WriteString("outline", Hex(o));
            w.WriteNumber("outlineWidth", paint.OutlineWidth);
        }

        w.WriteEndObject();
    }

    private static void WriteClip(Utf8JsonWriter w, SkeletonData data, SkeletonClip clip)
    {
        w.WriteStartObject();
        w.WriteString("name", clip.Name);
        w.WriteNumber("duration", clip.Duration);
        w.WriteStartArray("timelines");
        // File order is list order, since SkeletonClip.Apply runs the timelines in that order on
        // one shared pose.
        foreach (var timeline in clip.Timelines)
        {
            w.WriteStartObject();
            // Rotate, translate and scale target bones, while colour and visibility target slots.
            // Target is an index into the matching list, so using the other list would give a
            // wrong name or throw.
            switch (timeline)
            {
                case RotateTimeline r:
                    Keys(w, "rotate", data.Bones[r.Target].Name, r.Keys, static (w, v) => w.WriteNumberValue(v));
                    break;
                case TranslateTimeline t:
                    Keys(w, "translate", data.Bones[t.Target].Name, t.Keys, static (w, v) => Pair(w, v));
                    break;
                case ScaleTimeline s:
                    Keys(w, "scale", data.Bones[s.Target].Name, s.Keys, static (w, v) => Pair(w, v));
                    break;
                case ColorTimeline c:
                    Keys(w, "color", data.Slots[c.Target].Name, c.Keys, static (w, v) => w.WriteStringValue(Hex(v)));
                    break;
                case VisibilityTimeline v:
                    Keys(w, "visibility", data.Slots[v.Target].Name, v.Keys, static (w, on) => w.WriteBooleanValue(on));
                    break;
            }

            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("events");
        foreach (var e in clip.Events)
        {
            w.WriteStartObject();
            w.WriteString("name", e.Name);
            w.WriteNumber("time", e.Time);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Fills a timeline object that WriteClip opens and closes. Each key is an array of time, value
    /// and curve, so a translation to (3, 4) at 0.5 seconds begins with 0.5, then [3, 4], then the
    /// curve's name. FillKeys relies on these three positions. Renaming a CurveType member breaks
    /// files that use the old name.
    /// </summary>
    private static void Keys<T>(Utf8JsonWriter w, string type, string target, IReadOnlyList<KeyedTimeline<T>.Key> keys, Action<Utf8JsonWriter, T> value) where T : struct
    {
        w.WriteString("type", type);
        w.WriteString("target", target);
        w.WriteStartArray("keys");
        foreach (var k in keys)
        {
            w.WriteStartArray();
            w.WriteNumberValue(k.Time);
            value(w, k.Value);
            w.WriteStringValue(k.Curve.ToString());
            w.WriteEndArray();
        }

        w.WriteEndArray();
    }

    /// <summary>
    /// Nested as [x, y], unlike the flat list from Points, so that a vector takes up just one of a
    /// key's three places.
    /// </summary>
    private static void Pair(Utf8JsonWriter w, Vector2 v)
    {
        w.WriteStartArray();
        w.WriteNumberValue(v.X);
        w.WriteNumberValue(v.Y);
        w.WriteEndArray();
    }

    /// <summary>
    /// Flattens the points into one array: (0, 0) and (2, 1) become [0, 0, 2, 1], which PointsOf
    /// pairs up again.
    /// </summary>
    private static void Points(Utf8JsonWriter w, string name, Vector2[] points)
    {
        w.WriteStartArray(name);
        foreach (var p in points)
        {
            w.WriteNumberValue(p.X);
            w.WriteNumberValue(p.Y);
        }

        w.WriteEndArray();
    }

    /// <summary>
    /// Gives #RRGGBBAA, with alpha always present. Each channel is clamped to 0..1, scaled to 255
    /// and rounded, so (1, 0.5, 0, 1) becomes #FF8000FF: 0.5 gives 127.5, which rounds to the even
    /// 128, hex 80. Values above 1 are cut to FF.
    /// </summary>
    private static string Hex(Color c)
    {
        static int B(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return string.Create(CultureInfo.InvariantCulture, $"#{B(c.R):X2}{B(c.G):X2}{B(c.B):X2}{B(c.A):X2}");
    }
}
