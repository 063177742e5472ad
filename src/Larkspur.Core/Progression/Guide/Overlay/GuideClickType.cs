namespace Larkspur.Core.Progression.Guide.Overlay;

/// <summary>What kind of control a click through the finger's hole is meant for.</summary>
public enum GuideClickType
{
    /// <summary>A button, an event trigger or a pointer click, whichever is there.</summary>
    Any = 0,
    Button = 1,
    Toggle = 2,

    /// <summary>Something that handles clicks itself, like a guest or the sponsor.</summary>
    EventTrigger = 4,
    PointerClick = 8,
}
