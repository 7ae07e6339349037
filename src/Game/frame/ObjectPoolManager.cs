using Platform.Assets;
using Platform.Pooling;

namespace Tavren.Manager;

/// <summary>Owns the two pools of the board: board cells (at most 300 kept) and blocks (at most 50 kept).</summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    public ObjectTemplate? m_boardObject;
    public ObjectTemplate? m_blockObject;
    private readonly ComponentPool<Board> m_boardPool = new();
    private readonly ComponentPool<Block> m_blockPool = new();

    public ItemPool<Board> ListBoardPool => m_boardPool.m_pool!;

    public ItemPool<Block> ListBlockPool => m_blockPool.m_pool!;

    protected override void OnCreate()
    {
        m_boardPool.Init(m_boardObject!, 300);
        m_blockPool.Init(m_blockObject!, 50);
    }
}
