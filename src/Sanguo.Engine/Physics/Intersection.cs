/*
 * Decides whether rays, boxes, spheres, circles and triangles meet, and gives ray hits a distance
 * and a surface normal. The methods keep no state between calls; colliders pass in shapes already
 * placed in world space and read the out values when the result is true. The box and rectangle ray
 * tests turn the ray into the shape's own frame and feed one axis at a time to ClipSlab, which
 * narrows a shared span of distances. The triangle-box test hands its edge axes to Separates.
 * Sphere and circle rays need a unit direction, because their quadratic leaves out the squared
 * length of the direction.
 */
using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Exact shape tests behind the physics queries (separating axes for boxes and triangles).</summary>
internal static class Intersection
{
    /// <summary>
    /// Used both as padding for the rotation terms in BoxBox and as the direction size below which
    /// ClipSlab treats a ray as parallel, so changing it affects both.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>Ray against a solid sphere; an origin inside does not hit.</summary>
    public static bool RaySphere(in Ray ray, Vector3 center, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = ray.Origin - center;
        // With a unit direction the hit distances solve t² + 2bt + c = 0. From (0, 0, -5) along +z
        // at a unit sphere in the origin, b = -5, c = 24 and disc = 1, so t = 5 - 1 = 4.
        float b = Vector3.Dot(m, ray.Direction);
        float c = m.LengthSquared() - radius * radius;
        // Positive b means the centre lies behind the origin. With c above 0 and b not positive,
        // the smaller root below cannot be negative, so it is the entry point.
        if (c <= 0f || b > 0f)
        {
            return false;
        }

        float disc = b * b - c;
        if (disc < 0f)
        {
            return false;
        }

        float t = -b - MathF.Sqrt(disc);
        if (t > maxDistance)
        {
            return false;
        }

        distance = MathF.Max(t, 0f);
        normal = Vector3.Normalize(ray.GetPoint(distance) - center);
        return true;
    }

    /// <summary>Ray against a solid oriented box (slabs in the box frame); an origin inside does not hit.</summary>
    public static bool RayBox(in Ray ray, in Obb box, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.ToLocal(ray.Origin);
        var d = box.DirectionToLocal(ray.Direction);
        var h = box.Half;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z)
        {
            return false;
        }

        // Starting at minus infinity lets the first slab that is not parallel set tMin; starting
        // tMax at the limit lets a box beyond reach fail inside ClipSlab.
        float tMin = float.NegativeInfinity, tMax = maxDistance;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            if (!ClipSlab(Component(o, i), Component(d, i), Component(h, i), ref tMin, ref tMax, out float sign))
            {
                return false;
            }

            // A nonzero sign means this slab raised tMin. The last one to do so is the slab
            // entered latest, and its face is the one hit; on a tie the earlier axis stays.
            if (sign != 0f)
            {
                enterAxis = i;
                enterSign = sign;
            }
        }

        // A box wholly behind the origin passes the loop, since its span is ordered though
        // negative: with half size 1 and a ray from x = 3 along +x, tMin is -4 and tMax is -2.
        if (enterAxis < 0 || tMin < 0f || tMin > maxDistance)
        {
            return false;
        }

        distance = tMin;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    /// <summary>Ray against a two-sided triangle (Möller–Trumbore); gives the distance along the ray.</summary>
    public static bool RayTriangle(in Ray ray, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(ray.Direction, e2);
        float det = Vector3.Dot(e1, p);
        // The determinant is near zero when the ray runs parallel to the triangle's plane or the
        // triangle has almost no area, and dividing by it would be meaningless. Only its size is
        // tested, not its sign, which makes the triangle two-sided.
        if (MathF.Abs(det) < 1e-9f)
        {
            return false;
        }

        float inv = 1f / det;
        var s = ray.Origin - a;
        // The hit point is a + u·e1 + v·e2, so it lies in the triangle when u and v are not
        // negative and their sum is at most 1. Points on an edge count as hits.
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
        {
            return false;
        }

        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(ray.Direction, q) * inv;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }

        // No maximum distance is applied here, so a caller with a limit must compare t itself.
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0f;
    }

    /// <summary>Oriented box against oriented box: the 15 separating axes.</summary>
    public static bool BoxBox(in Obb a, in Obb b)
    {
        // Entry i * 3 + j pairs axis i of a with axis j of b, so rows belong to a and columns to
        // b; r[5] is a's Y against b's Z.
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                // The epsilon keeps near-parallel edge pairs from producing a false separating axis.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + Epsilon;
            }
        }

        var tw = b.Center - a.Center;
        Span<float> t = stackalloc float[3] { Vector3.Dot(tw, a.AxisX), Vector3.Dot(tw, a.AxisY), Vector3.Dot(tw, a.AxisZ) };
        Span<float> ea = stackalloc float[3] { a.Half.X, a.Half.Y, a.Half.Z };
        Span<float> eb = stackalloc float[3] { b.Half.X, b.Half.Y, b.Half.Z };

        for (int i = 0; i < 3; i++)
        {
            // This is half the length of b's shadow on a's axis. For cubes of half size 0.5 with b
            // turned 45° about z, rb on x is about 0.707, so they part beyond a centre offset of
            // about 1.207. The strict comparison counts touching as overlap.
            float rb = eb[0] * absR[i * 3] + eb[1] * absR[i * 3 + 1] + eb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb)
            {
                return false;
            }
        }

        for (int j = 0; j < 3; j++)
        {
            // The same test on b's own axes: reading down column j turns the centre offset, held
            // in a's frame, into its length along that axis.
            float ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            float tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) > ra + eb[j])
            {
                return false;
            }
        }

        // Cross products of an axis of a (i) with an axis of b (j).
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // The cross product is never formed, because its projections reduce to entries of
                // r: for i = 0 and j = 0, ra is ea[1] * absR[6] + ea[2] * absR[3]. The axis is not
                // unit length, which does no harm as both sides of the comparison scale alike.
                float ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                float rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                float tl = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tl) > ra + rb)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Triangle against oriented box: 13 separating axes in the box frame.</summary>
    public static bool TriangleBox(Vector3 wa, Vector3 wb, Vector3 wc, in Obb box)
    {
        // In the box frame the box is centred on zero and aligned with the axes, so its half size
        // alone describes it in the tests below.
        var v0 = box.ToLocal(wa);
        var v1 = box.ToLocal(wb);
        var v2 = box.ToLocal(wc);
        var h = box.Half;

        // Box faces: the triangle's own box against the box.
        if (MathF.Max(v0.X, MathF.Max(v1.X, v2.X)) < -h.X || MathF.Min(v0.X, MathF.Min(v1.X, v2.X)) > h.X ||
            MathF.Max(v0.Y, MathF.Max(v1.Y, v2.Y)) < -h.Y || MathF.Min(v0.Y, MathF.Min(v1.Y, v2.Y)) > h.Y ||
            MathF.Max(v0.Z, MathF.Max(v1.Z, v2.Z)) < -h.Z || MathF.Min(v0.Z, MathF.Min(v1.Z, v2.Z)) > h.Z)
        {
            return false;
        }

        var e0 = v1 - v0;
        var e1 = v2 - v1;
        var e2 = v0 - v2;
        var n = Vector3.Cross(e0, e1);
        // Tests the triangle's plane against the box. The normal stays unnormalized because both
        // sides grow with its length; a triangle without area gives 0 > 0 and is left to the other
        // axes.
        if (MathF.Abs(Vector3.Dot(n, v0)) > h.X * MathF.Abs(n.X) + h.Y * MathF.Abs(n.Y) + h.Z * MathF.Abs(n.Z))
        {
            return false;
        }

        return !Separates(Vector3.Cross(Vector3.UnitX, e0), v0, v1, v2, h) &&
               !Separates(Vector3.Cross(Vector3.UnitX, e1), v0, v1, v2, h) &&
               !Separates(Vector3.Cross(Vector3.UnitX, e2), v0, v1, v2, h) &&
               !Separates(Vector3.Cross(Vector3.UnitY, e0), v0, v1, v2, h) &&
               !Separates(Vector3.Cross(Vector3.UnitY, e1), v0, v1, v2, h) &&
               !Separates(Vector3.Cross(Vector3.UnitY, e2), v0, v1, v2, h) &&
               !Separates(Vector3.Cross(Vector3.UnitZ, e0), v0, v1, v2, h) &&
               !Separates(Vector3.Cross(Vector3.UnitZ, e1), v0, v1, v2, h) &&
               !Separates(Vector3.Cross(Vector3.UnitZ, e2), v0, v1, v2, h);
    }

    /// <summary>Closest point of a triangle to a point (Voronoi regions of the triangle).</summary>
    public static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        // Corner and edge regions are tried before the interior, and the first match returns. Here
        // p lies behind a along both edges, so no other point of the triangle is nearer.
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }

        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }

        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            // d1 - d3 equals the squared length of ab, so the quotient is the fraction of the way
            // to b. With a = (0, 0, 0), b = (4, 0, 0), c = (0, 4, 0) and p = (1, -2, 0), d1 = 4
            // and d3 = -12 give 4 / 16, hence (1, 0, 0).
            return a + ab * (d1 / (d1 - d3));
        }

        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }

        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + ac * (d2 / (d2 - d6));
        }

        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            // d4 - d3 is the projection of bp on the edge from b to c, and adding d5 - d6 makes
            // the squared length of that edge.
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        }

        float denom = va + vb + vc;
        if (MathF.Abs(denom) < 1e-20f)
        {
            return a; // degenerate triangle
        }

        // va, vb and vc are the unscaled weights of the three corners. Dividing by their sum makes
        // them add up to 1, so a's weight is implied and only v and w are needed.
        float v = vb / denom, w = vc / denom;
        return a + ab * v + ac * w;
    }

    /// <summary>2D ray against a circle; an origin inside hits at distance 0.</summary>
    public static bool RayCircle(Vector2 origin, Vector2 dir, Vector2 center, float radius, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        // The out values are preset to the answer for an origin inside, and they also remain after
        // a miss, so only the returned bool tells the two apart.
        normal = -dir;
        var m = origin - center;
        float c = m.LengthSquared() - radius * radius;
        if (c <= 0f)
        {
            return true;
        }

        float b = Vector2.Dot(m, dir);
        float disc = b * b - c;
        if (b > 0f || disc < 0f)
        {
            return false;
        }

        float t = -b - MathF.Sqrt(disc);
        if (t > maxDistance)
        {
            return false;
        }

        distance = t;
        normal = Vector2.Normalize(origin + dir * t - center);
        return true;
    }

    /// <summary>2D ray against a turned rectangle (centre, unit x axis, half size); an origin inside hits at 0.</summary>
    public static bool RayRect(Vector2 origin, Vector2 dir, Vector2 center, Vector2 axisX, Vector2 half, float maxDistance, out float distance, out Vector2 normal)
    {
        // A quarter turn of axisX gives the second axis. Both must be unit length for the dot
        // products below to be true distances in the rectangle's frame.
        var axisY = new Vector2(-axisX.Y, axisX.X);
        var rel = origin - center;
        var o = new Vector2(Vector2.Dot(rel, axisX), Vector2.Dot(rel, axisY));
        var d = new Vector2(Vector2.Dot(dir, axisX), Vector2.Dot(dir, axisY));
        distance = 0f;
        normal = -dir;
        if (MathF.Abs(o.X) <= half.X && MathF.Abs(o.Y) <= half.Y)
        {
            return true;
        }

        float tMin = float.NegativeInfinity, tMax = maxDistance;
        Vector2 enterNormal = default;
        for (int i = 0; i < 2; i++)
        {
            var axis = i == 0 ? axisX : axisY;
            if (!ClipSlab(i == 0 ? o.X : o.Y, i == 0 ? d.X : d.Y, i == 0 ? half.X : half.Y, ref tMin, ref tMax, out float sign))
            {
                return false;
            }

            if (sign != 0f)
            {
                enterNormal = axis * sign;
            }
        }

        if (tMin < 0f || tMin > maxDistance)
        {
            return false;
        }

        distance = tMin;
        normal = enterNormal;
        return true;
    }

    /// <summary>
    /// Narrows the ray's span [tMin, tMax] to one slab |x| ≤ half of a box frame; false when the ray misses
    /// it. <paramref name="enterSign"/> is the sign of the face the ray enters through when this slab moved
    /// tMin, else 0.
    /// </summary>
    private static bool ClipSlab(float origin, float direction, float half, ref float tMin, ref float tMax, out float enterSign)
    {
        enterSign = 0f;
        // A parallel ray never crosses the two faces, so it either stays within the slab for its
        // whole length, leaving the span untouched, or misses. Returning here also avoids dividing
        // by a value near zero.
        if (MathF.Abs(direction) < Epsilon)
        {
            return MathF.Abs(origin) <= half;
        }

        // Moving towards +axis the ray enters through the −half face, and the other way round.
        float sign = direction > 0f ? -1f : 1f;
        // With half 1, origin -3 and direction 0.5, sign is -1, so tEnter = (-1 + 3) / 0.5 = 4 and
        // tExit = (1 + 3) / 0.5 = 8.
        float tEnter = (sign * half - origin) / direction;
        float tExit = (-sign * half - origin) / direction;
        if (tEnter > tMin)
        {
            tMin = tEnter;
            enterSign = sign;
        }

        tMax = MathF.Min(tMax, tExit);
        // Entering one slab after leaving another means the ray passes beside the box. Equal
        // values, as when grazing a corner, still count as a hit.
        return tMin <= tMax;
    }

    /// <summary>
    /// Projects the corners and the box on the axis and reports a gap only if all three corners lie
    /// beyond the same end of the box's shadow. Parallel edges give a zero axis, where everything
    /// projects to 0 and the strict comparisons report no gap.
    /// </summary>
    private static bool Separates(Vector3 axis, Vector3 v0, Vector3 v1, Vector3 v2, Vector3 h)
    {
        float p0 = Vector3.Dot(v0, axis), p1 = Vector3.Dot(v1, axis), p2 = Vector3.Dot(v2, axis);
        float r = h.X * MathF.Abs(axis.X) + h.Y * MathF.Abs(axis.Y) + h.Z * MathF.Abs(axis.Z);
        return MathF.Max(p0, MathF.Max(p1, p2)) < -r || MathF.Min(p0, MathF.Min(p1, p2)) > r;
    }

    /// <summary>
    /// Lets the slab loop in RayBox pick an axis by number; any index other than 0 or 1 reads Z.
    /// </summary>
    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
