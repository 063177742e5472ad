using System.Text.RegularExpressions;

namespace Larkspur.Playtest.Scripts;

/// <summary>
/// Finds what a script points at among the shown objects. A path names the object and any of its ancestors: "UIRoom/Price".
/// A name may use * as a wildcard, "Row[2]" is the second match, and "Row~Bed" one that shows that text.
/// </summary>
public static partial class Targets
{
    private static readonly float[] Probes = [0.5f, 0.35f, 0.65f, 0.2f, 0.8f];

    public static IEnumerable<SceneObject> Shown => World.Roots.Where(root => root.IsActive).SelectMany(ShownWithin);

    public static List<SceneObject> Find(string path)
    {
        List<SceneObject>? found = null;
        foreach (var parts in path.Split('/').Select(step => Step().Match(step).Groups))
        {
            var candidates = found?.SelectMany(parent => ShownWithin(parent).Skip(1)).Distinct() ?? Shown;
            found = [.. candidates.Where(candidate =>
                System.IO.Enumeration.FileSystemName
                    .MatchesSimpleExpression(parts["name"].Value, candidate.Name, ignoreCase: false)
                && (!parts["text"].Success || TextOf(candidate).Contains(parts["text"].Value)))];
            if (int.TryParse(parts["nth"].Value, out var nth))
                found = [.. found.Skip(nth - 1).Take(1)];
        }

        return found!;
    }

    /// <summary>All the text shown at or under an object, without its tags.</summary>
    public static string TextOf(SceneObject target) =>
        string.Join(' ', ShownWithin(target).Select(OwnText).Where(text => text != ""));

    public static string OwnText(SceneObject target) =>
        Tag().Replace(target.Get<Label>()?.Text ?? target.Get<WorldText>()?.Text ?? "", "");

    /// <summary>The object's place in view pixels from the bottom left, if it has one.</summary>
    public static Rect? AreaOf(SceneObject target)
    {
        if (target.Get<Widget>() is { } widget && target.FindInParents<WorldCanvas>() is null)
            return widget.WorldRect;

        var world = target.Get<Widget>()?.WorldRect ?? target.FindInChildren<Collider>()?.Bounds
            ?? target.FindInChildren<Renderer>()?.Bounds ?? target.FindInChildren<Widget>()?.WorldRect;
        return world is { } area && Camera.Main is { } camera
            ? Rect.FromMinMax(camera.WorldToScreen(area.Min), camera.WorldToScreen(area.Max))
            : null;
    }

    /// <summary>A point in view at which a click reaches the object: its middle if that is free.</summary>
    public static Vector2? PointOn(SceneObject target) => AreaOf(target) is not { } area
        ? null
        : Probes.SelectMany(y => Probes.Select(x => area.Min + area.Size * new Vector2(x, y)))
            .Where(point => InView(point) && Reaches(point, target))
            .Cast<Vector2?>()
            .FirstOrDefault();

    /// <summary>Says why <see cref="PointOn"/> found nothing.</summary>
    public static string WhyOutOfReach(string path) => Find(path) switch
    {
        [] => $"Nothing shown matches \"{path}\".",
        [var first, ..] when AreaOf(first) is { } area && !InView(area.Center) => $"\"{first.FullPath}\" is out of view.",
        [var first, ..] when AreaOf(first) is { } area && Pointer.FrontHit(area.Center) is { Target: var cover }
            && !cover.IsWithin(first) => $"\"{first.FullPath}\" is covered by \"{cover.FullPath}\".",
        [var first, ..] => $"\"{first.FullPath}\" takes no clicks.",
    };

    private static bool InView(Vector2 point) => Rect.FromMinMax(Vector2.Zero, View.Size).Contains(point);

    /// <summary>A caption that takes no clicks itself is reached through the button it lies on.</summary>
    private static bool Reaches(Vector2 point, SceneObject target) => Pointer.FrontHit(point) is { Target: var hit }
        && (hit.IsWithin(target)
            || (Pointer.HandlerOf<IClickHandler>(target) is { } button && Pointer.HandlerOf<IClickHandler>(hit) == button));

    /// <summary>What is active under an object, leaving out what a group has faded out of sight.</summary>
    public static IEnumerable<SceneObject> ShownWithin(SceneObject root) =>
        root.Children.Where(child => child.ActiveSelf && child.Get<WidgetGroup>() is not { Alpha: <= 0 })
            .SelectMany(ShownWithin)
            .Prepend(root);

    [GeneratedRegex(@"^(?<name>.*?)(~(?<text>.*?))?(\[(?<nth>\d+)\])?$")]
    private static partial Regex Step();

    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tag();
}
