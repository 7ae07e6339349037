using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Tweens;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// The view of one square cell: a background cell of the board, a bead left by a block, or a cell of
/// a block in the tray. It shows its colour's sprite and three overlays (fit, no fit, game end),
/// carries the box the drag ray hits, and plays its removal animation when matched.
/// </summary>
public sealed class Board : Component
{
    public SpriteDrawer? m_spriteRenderer;
    public SpriteDrawer? m_spriteSeleted;
    public SpriteDrawer? m_spriteNotSelected;
    public SpriteDrawer? m_spriteEndBlock;
    public WorldText? m_textDebug;
    public SceneObject? m_objectSelected;
    public SceneObject? m_objectNotSelected;
    public SceneObject? m_objectGameEnd;
    public BoxHitArea? m_boxCollider;
    public MotionPlayer? m_animationSuccess;
    public CellModel Data = new();

    /// <summary>The match burst drawn over the bead while it leaves; sized with the cell. Optional.</summary>
    public SpriteDrawer? m_spriteEffect;

    public int X => Data.X;

    public int Y => Data.Y;

    public void Initailize(CellModel model)
    {
        Data = model;
        SetSprite();
        SetSpriteSize();
        SetColliderSize();
        SetDebugText();
        SetEndBlock(false);
    }

    private void SetSprite()
    {
        if (m_spriteRenderer is null) return;
        string name = GameUtil.GetColorIconName(Data.BoardType);
        m_spriteRenderer.Sprite = AddressableManager.Instance!.GetSprite(name);
        m_spriteRenderer.Enabled = m_spriteRenderer.Sprite is not null;
    }

    private void SetSpriteSize()
    {
        if (m_spriteRenderer is null) return;
        float s = GameManager.Instance!.BlockSize;
        var size = new Vector2(s, s);
        m_spriteRenderer.Size = size;
        if (m_spriteSeleted is not null) m_spriteSeleted.Size = size;
        if (m_spriteNotSelected is not null) m_spriteNotSelected.Size = size;
        if (m_spriteEndBlock is not null) m_spriteEndBlock.Size = size;
        if (m_spriteEffect is not null) m_spriteEffect.Size = size;
    }

    private void SetColliderSize()
    {
        float s = GameManager.Instance!.BlockSize;
        if (m_boxCollider is not null) m_boxCollider.Size = new Vector2(s, s);
    }

    private void SetDebugText()
    {
        if (m_textDebug is null) return;
        m_textDebug.Text = GameDataManager.Instance!.GAME_DATA.DebugMode ? BoardHandler.CellNumber(X, Y) : "";
    }

    public void SetSelected(bool on) => m_objectSelected?.SetActive(on);

    public void SetNotSelected(bool on) => m_objectNotSelected?.SetActive(on);

    public void SetEndBlock(bool on) => m_objectGameEnd?.SetActive(on);

    public void OnExitBoard()
    {
        SetSelected(false);
        SetNotSelected(false);
    }

    public void OnEnterSuccessBoard()
    {
        SetNotSelected(false);
        SetSelected(true);
    }

    public void OnEnterFailedBoard()
    {
        SetNotSelected(true);
        SetSelected(false);
    }

    public void OnPlaySuccess()
    {
        if (m_animationSuccess is null) return;
        m_animationSuccess.Rewind();
        m_animationSuccess.Restart();
    }

    /// <summary>Bound to the end of the removal animation: the bead leaves the board and looks whole again for its next use.</summary>
    public void OnPlaySuccessEnd()
    {
        GameManager.Instance!.GameBoardHandler.RemoveBoard(this);
        m_animationSuccess!.Rewind();
    }

    public void MoveToIndex(int x, int y, Vector2 worldPosition)
    {
        Data.X = x;
        Data.Y = y;
        Placement.WorldPosition = worldPosition;
    }
}
