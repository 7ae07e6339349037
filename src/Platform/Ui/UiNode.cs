using Platform.Objects;

namespace Platform.Ui;

/// <summary>The UI components of one object that drawing and pointer routing look at, found in one pass.</summary>
internal readonly struct UiNode
{
    public UiCanvas? Canvas { get; init; }

    /// <summary>A live group, if any.</summary>
    public UiGroup? Group { get; init; }

    /// <summary>A live control, if any.</summary>
    public UiControl? Control { get; init; }

    public static UiNode Read(SceneObject o)
    {
        UiCanvas? canvas = null;
        UiGroup? group = null;
        UiControl? control = null;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiCanvas c when c.IsAlive: canvas ??= c; break;
                case UiGroup g when g.IsLive: group ??= g; break;
                case UiControl k when k.IsLive: control ??= k; break;
            }
        }
        return new UiNode { Canvas = canvas, Group = group, Control = control };
    }
}
