using System.Numerics;

namespace Larkspur.Core.Ui.Badges;

/// <summary>The visible dot of a node, pinned to a corner of a widget.</summary>
public sealed class RedDotLeave(Widget attach, RedDotLeave.Edge edge, Vector2 offset)
{
    public readonly Widget attach = attach;
    public readonly Edge edge = edge;
    public readonly Vector2 offset = offset;

    /// <summary>Each edge stands for one of its corners.</summary>
    public enum Edge
    {
        /// <summary>Lower left.</summary>
        Left = 0,

        /// <summary>Upper right.</summary>
        Right = 1,

        /// <summary>Upper left.</summary>
        Top = 2,

        /// <summary>Lower right.</summary>
        Bottom = 3,
    }

    public Image? icon { get; private set; }

    public void AddIcon(Sprite? sprite)
    {
        if (icon.IsAlive())
            return;

        var dot = new SceneObject("RedDot", attach.SceneObject);
        dot.Add<Widget>(widget => widget.floating = true);
        attach.LayOutNow();
        icon = dot.Add<Image>();
        icon.Sprite = sprite;
        icon.TakesPointer = false;
        icon.KeepAspect = true;
        icon.SetNativeSize();
        icon.Widget.AnchoredPosition = RedDotSystem.GetPos(attach, edge, offset);
    }

    public void SetNumber(int number) => icon.IfAlive()?.SceneObject.SetActive(number > 0);

    public void Destroy() => icon.IfAlive()?.SceneObject.Destroy();
}
