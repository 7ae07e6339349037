using System.Numerics;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;

namespace Tavren;

/// <summary>
/// Draws a sliced sprite in the world at any size: the corners keep their shape, the edges and the
/// middle stretch. Nine pieces on child objects, centred on this object.
/// </summary>
public sealed class SlicedSprite : Component
{
    private readonly SpriteDrawer[] _pieces = new SpriteDrawer[9];
    private Sprite? _source;
    private float _corner;

    public int SortingOrder { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The sprite drawn; its border marks the corners. A sprite without a border is drawn whole.</summary>
    public Sprite? Sprite
    {
        get => _source;
        set
        {
            _source = value;
            Cut();
        }
    }

    public Vector2 Size { get; private set; }

    protected override void OnCreated()
    {
        for (int i = 0; i < 9; i++)
        {
            var piece = new SceneObject($"{Object.Name}_{i}");
            piece.Placement.SetParent(Placement, keepWorld: false);
            _pieces[i] = piece.AddComponent(new SpriteDrawer { SortingOrder = SortingOrder, Color = Color });
        }
        Cut();
        // A size asked for before the pieces existed (an engine scene's build) is laid out now.
        SetSize(Size, _corner);
    }

    /// <summary>Lays the pieces out for a box of <paramref name="size"/> world units with corners <paramref name="corner"/> units wide.</summary>
    public void SetSize(Vector2 size, float corner)
    {
        Size = size;
        _corner = corner;
        if (_pieces[0] is null) return;
        corner = MathF.Min(corner, MathF.Min(size.X, size.Y) * 0.5f);
        bool whole = _source is null || !_source.IsSliced;
        float midW = size.X - corner * 2, midH = size.Y - corner * 2;
        float[] xs = [-(midW + corner) * 0.5f, 0, (midW + corner) * 0.5f];
        float[] ys = [(midH + corner) * 0.5f, 0, -(midH + corner) * 0.5f];
        float[] ws = [corner, midW, corner];
        float[] hs = [corner, midH, corner];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var piece = _pieces[row * 3 + col];
                if (whole)
                {
                    bool centre = row == 1 && col == 1;
                    piece.Enabled = centre;
                    piece.Placement.LocalPosition = Vector2.Zero;
                    piece.Size = size;
                    continue;
                }
                piece.Enabled = true;
                piece.Placement.LocalPosition = new Vector2(xs[col], ys[row]);
                piece.Size = new Vector2(ws[col], hs[row]);
            }
        }
    }

    // Rows run top to bottom, as the atlas stores its pixels.
    private void Cut()
    {
        if (_pieces[0] is null) return;
        var s = _source;
        if (s is null || !s.IsSliced)
        {
            for (int i = 0; i < 9; i++) _pieces[i].Sprite = i == 4 ? s : null;
            SetSize(Size, _corner);
            return;
        }
        var r = s.Source;
        var (left, bottom, right, top) = s.Border;
        float[] xs = [r.X, r.X + left, r.XMax - right];
        float[] ws = [left, r.Width - left - right, right];
        float[] ys = [r.Y, r.Y + top, r.YMax - bottom];
        float[] hs = [top, r.Height - top - bottom, bottom];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                _pieces[row * 3 + col].Sprite = new Sprite($"{s.Name}_{row}{col}", s.Atlas, new RectF(xs[col], ys[row], ws[col], hs[row]), (0, 0, 0, 0));
    }
}
