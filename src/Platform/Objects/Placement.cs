using System.Numerics;

namespace Platform.Objects;

/// <summary>
/// Where an object sits: local position, rotation (degrees, counter-clockwise) and scale relative to
/// its parent, and its place among the parent's children (later children draw on top).
/// World values are worked out from the chain of parents on each read, so they are never stale.
/// </summary>
public sealed class Placement
{
    private readonly List<Placement> _children = new();

    internal Placement(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Placement? Parent { get; private set; }

    public IReadOnlyList<Placement> Children => _children;

    public int ChildCount => _children.Count;

    private Vector2 _position, _scale = Vector2.One;
    private float _rotation;
    // The local matrix is made again only after a change: every draw reads it for each parent, and
    // making it costs a sine and a cosine.
    private Matrix3x2 _local = Matrix3x2.Identity;
    private bool _localStale;

    public Vector2 LocalPosition
    {
        get => _position;
        set { _position = value; _localStale = true; }
    }

    public float LocalRotation
    {
        get => _rotation;
        set { _rotation = value; _localStale = true; }
    }

    public Vector2 LocalScale
    {
        get => _scale;
        set { _scale = value; _localStale = true; }
    }

    public Placement GetChild(int index) => _children[index];

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Object.World.RootIndex(Object);

    /// <summary>Local-to-world transform (row vectors: world = local * matrix).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p is not null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (_localStale)
            {
                _local = Matrix3x2.CreateScale(_scale) * Matrix3x2.CreateRotation(_rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(_position);
                _localStale = false;
            }
            return _local;
        }
    }

    public Vector2 WorldPosition
    {
        get => Parent is null ? LocalPosition : Vector2.Transform(LocalPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector2.Transform(value, Invert(Parent.LocalToWorld));
    }

    /// <summary>Scale in world space (product of the chain; rotation is not folded in).</summary>
    public Vector2 WorldScale
    {
        get
        {
            var s = LocalScale;
            for (var p = Parent; p is not null; p = p.Parent) s *= p.LocalScale;
            return s;
        }
    }

    public float WorldRotation
    {
        get
        {
            float r = LocalRotation;
            for (var p = Parent; p is not null; p = p.Parent) r += p.LocalRotation;
            return r;
        }
    }

    public Vector2 LocalToWorldPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 WorldToLocalPoint(Vector2 world) => Vector2.Transform(world, Invert(LocalToWorld));

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: a root), last among its siblings.
    /// With <paramref name="keepWorld"/> the world position stays; otherwise the local values stay.
    /// </summary>
    public void SetParent(Placement? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        if (!Object.IsAlive) throw new InvalidOperationException($"'{Object.Name}' is destroyed.");
        if (parent is not null && !parent.Object.IsAlive)
            throw new InvalidOperationException($"'{Object.Name}' cannot be parented under '{parent.Object.Name}': it is destroyed.");
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot be parented under its own child.");
        if (parent is not null && parent.Object.World != Object.World)
            throw new InvalidOperationException("Objects of two worlds cannot be parented.");

        var world = WorldPosition;
        if (Parent is null) Object.World.RemoveRoot(Object);
        else Parent._children.Remove(this);

        Parent = parent;
        if (parent is null) Object.World.AddRoot(Object);
        else parent._children.Add(this);

        if (keepWorld) WorldPosition = world;
        Object.OnHierarchyChanged();
    }

    public void SetAsLastSibling()
    {
        if (Parent is null) { Object.World.MoveRootToEnd(Object); return; }
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent is null) { Object.World.MoveRootToStart(Object); return; }
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    /// <summary>Finds a direct child by object name.</summary>
    public Placement? Find(string name)
    {
        foreach (var child in _children)
            if (child.Object.Name == name) return child;
        return null;
    }

    internal void DetachForDestroy()
    {
        if (Parent is null) Object.World.RemoveRoot(Object);
        else Parent._children.Remove(this);
        Parent = null;
    }

    private static Matrix3x2 Invert(Matrix3x2 m) => Matrix3x2.Invert(m, out var inv) ? inv : Matrix3x2.Identity;
}
