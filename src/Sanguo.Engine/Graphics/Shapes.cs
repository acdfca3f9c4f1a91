using System.Numerics;

namespace Sanguo.Engine;

/// <summary>How a shape is filled and outlined. A gradient runs from <see cref="Fill"/> at the top to <see cref="Fill2"/> at the bottom.</summary>
public readonly record struct Paint(Color Fill, Color? Fill2 = null, Color? Outline = null, float OutlineWidth = 0f)
{
    /// <summary>A plain fill.</summary>
    public static Paint Solid(Color fill) => new(fill);

    /// <summary>A fill with an outline.</summary>
    public static Paint Outlined(Color fill, Color outline, float width) => new(fill, null, outline, width);

    /// <summary>A vertical gradient.</summary>
    public static Paint Gradient(Color top, Color bottom, Color? outline = null, float width = 0f) => new(top, bottom, outline, width);
}

/// <summary>
/// One vector primitive. Coordinates are in the owner's local units (sprite pixels with y down, or
/// skeleton units with y up); the owner says which.
/// </summary>
public abstract record Shape(Paint Paint);

/// <summary>A filled polygon (convex or not) with an optional outline.</summary>
public sealed record PolygonShape(Vector2[] Points, Paint Paint) : Shape(Paint);

/// <summary>An ellipse (a circle when the radii are equal).</summary>
public sealed record EllipseShape(Vector2 Center, Vector2 Radius, Paint Paint) : Shape(Paint);

/// <summary>A rectangle with rounded corners.</summary>
public sealed record RoundRectShape(Vector2 Min, Vector2 Size, float CornerRadius, Paint Paint) : Shape(Paint);

/// <summary>A polyline of constant width (closed when <paramref name="Closed"/>); drawn with the paint's fill colour.</summary>
public sealed record StrokeShape(Vector2[] Points, float Width, bool Closed, Paint Paint) : Shape(Paint);

/// <summary>Text centred on a point (seal characters, labels baked into pictures).</summary>
public sealed record TextShape(string Text, Vector2 Center, float Size, Paint Paint) : Shape(Paint);

/// <summary>An ordered list of shapes drawn back to front.</summary>
public sealed class VectorPicture
{
    /// <summary>Creates a picture from shapes.</summary>
    public VectorPicture(IEnumerable<Shape>? shapes = null) => Shapes = shapes?.ToList() ?? new List<Shape>();

    /// <summary>The shapes, back to front.</summary>
    public List<Shape> Shapes { get; }

    /// <summary>Adds a shape and returns the picture (builder style).</summary>
    public VectorPicture Add(Shape shape)
    {
        Shapes.Add(shape);
        return this;
    }
}
