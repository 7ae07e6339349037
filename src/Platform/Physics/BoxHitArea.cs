using System.Numerics;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// A rectangular collider on its object's placement: <see cref="Size"/> and <see cref="Offset"/> are in
/// the object's local space, so the box moves, turns and scales with the object. Edges, to within rounding, count as inside.
/// It answers point queries (<see cref="HitQuery"/>) and takes pointer presses while it is live.
/// </summary>
public sealed class BoxHitArea : Component
{
    // Boxes laid edge to edge meet only up to rounding: each one's placement is worked out through its
    // own chain of parents, so two neighbours can end a float step or two apart and a point between
    // them would hit neither. A point within a few float steps of an edge counts as on it.
    private const float RoundingSlack = 1e-6f;

    private int _layer;

    /// <summary>Width and height in local units (the sign is ignored).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The box's centre relative to the object's origin, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Which box lies in front where several overlap: higher first. Ties go to the later one in tree order.</summary>
    public int Order { get; set; }

    /// <summary>0..31; a query's layer mask picks which layers it sees.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>Whether the world point lies in the box, whatever the box's state.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        // A zero scale anywhere up the chain squashes the box to nothing.
        if (!Matrix3x2.Invert(Placement.LocalToWorld, out var toLocal)) return false;
        var local = Vector2.Transform(worldPoint, toLocal) - Offset;
        var half = Vector2.Abs(Size) * 0.5f;
        // Rounding grows with the numbers worked with: the box's distance from the world's origin and its size.
        float slack = RoundingSlack * (MaxAbs(toLocal.Translation) + MaxAbs(Offset) + MaxAbs(half));
        return MathF.Abs(local.X) <= half.X + slack && MathF.Abs(local.Y) <= half.Y + slack;
    }

    private static float MaxAbs(Vector2 v) => MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y));
}
