namespace Larkspur.Core.MiniGame;

/// <summary>Tweens of a sprite's colour. They belong to the sprite, and stop with its other tweens.</summary>
public static class MiniGameTool
{
    public static Tween DoFade(this SpriteRenderer sprite, float endValue, float duration) =>
        Tween.Fade(sprite, endValue, duration);

    public static Tween DoColor(this SpriteRenderer sprite, Color endValue, float duration) =>
        Tween.To(() => sprite.Color, color => sprite.Color = color, endValue, duration).WithTarget(sprite);
}
