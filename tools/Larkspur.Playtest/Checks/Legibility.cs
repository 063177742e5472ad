namespace Larkspur.Playtest.Checks;

/// <summary>Looks at the texts on the screen now, for those that a player could not read.</summary>
public static partial class Legibility
{
    /// <summary>Design pixels. Texts are set at 22 or more, and a long one may shrink this far.</summary>
    private const float SmallestFont = 16;

    public static IEnumerable<string> Problems()
    {
        var keys = Locales.TableNames(Locales.Source).SelectMany(table => Locales.Table(table).Texts)
            .Where(entry => entry.Key != entry.Value && (entry.Key.Contains('/') || entry.Key.Skip(1).Any(char.IsUpper)))
            .Select(entry => entry.Key)
            .ToHashSet();
        var texts =
            from root in Overlay.Roots
            from label in root.FindAllInChildren<Label>()
            where label.Enabled && label.Text != "" && !UnderAnotherScreen(label, root)
            let problem = ProblemOf(label, keys)
            where problem is not null
            select $"\"{label.PlainText}\" at {label.SceneObject.FullPath} {problem}";
        return texts.Concat(StackedCards()).Concat(DoubleDims()).Concat(CoveredTexts());
    }

    /// <summary>What a later screen hides behind something solid is not read; what shows through a dimmed backdrop is.</summary>
    private static bool UnderAnotherScreen(Label label, SceneObject root)
    {
        // Of a text that runs off the view, the piece still in it.
        var middle = Vector2.Clamp(label.Widget.WorldRect.Center, Vector2.One, View.Size - Vector2.One);
        return Pointer.FrontHit(middle) is { Target: var front } && !front.IsWithin(root)
            && front.Get<Image>() is { Color.A: >= 1 };
    }

    /// <summary>
    /// A screen dims what lies behind it once; two dimmed backdrops over the whole view darken it past the look of play.
    /// </summary>
    private static IEnumerable<string> DoubleDims()
    {
        var view = Rect.FromMinMax(Vector2.One, View.Size - Vector2.One);
        var dims = (
            from root in Overlay.Roots
            from shown in Targets.ShownWithin(root)
            where shown.Get<Image>() is { Enabled: true, Color.A: > 0.05f and < 1, Sprite: null } image
                && image.Widget.WorldRect.Contains(view.Min) && image.Widget.WorldRect.Contains(view.Max)
            select shown.FullPath).ToList();
        if (dims.Count > 1)
            yield return $"the view is dimmed {dims.Count} times over: {string.Join(", ", dims)}";
    }

    /// <summary>
    /// One screen shows one card at a time: a page that opens over its own screen's card, leaving that card's close
    /// button, title and buttons in sight around it, reads as two screens at once.
    /// </summary>
    private static IEnumerable<string> StackedCards() =>
        from root in Overlay.Roots
        let closers = Targets.ShownWithin(root)
            .Where(shown => shown.Name == "Close Button" && shown.Get<Button>() is { Enabled: true })
            .ToList()
        where closers.Count > 1
        select $"{root.Name} shows {closers.Count} close buttons at once: "
            + string.Join(", ", closers.Select(closer => closer.FullPath));

    public static void Report(string picture)
    {
        foreach (var problem in Problems())
            Log.Error($"{picture}: {problem}");
    }

    [Word("expect-legible")]
    public static void ExpectLegible(Rig rig)
    {
        rig.Run(0.5);
        if (Problems().ToList() is [_, ..] problems)
            throw new PlaytestFailure(string.Join('\n', problems));
    }

    private static string? ProblemOf(Label label, HashSet<string> keys) =>
        keys.Contains(label.Text) || label.Text.Contains("{0}") ? "is a raw key or pattern"
        : label.Overflows ? "does not fit"
        : label.ShownFontSize < SmallestFont ? $"has shrunk to {label.ShownFontSize:0} px"
        : CutBy(label) is { } edge ? $"is cut by the edge of {edge}"
        : null;

    /// <summary>
    /// A text partly outside what clips it, or partly outside the view, shows a piece of a word ("3P" of "3PM"). Rows
    /// half scrolled out of a list are left alone: the player sees the list move.
    /// </summary>
    private static string? CutBy(Label label)
    {
        var box = label.Widget.WorldRect;
        if (label.Widget.Size.X <= 0 || box.Size.X <= 0)
            return null;

        var scale = box.Size.X / label.Widget.Size.X;
        var (left, right) = label.InkSpan;
        var (inkLeft, inkRight) = (box.Min.X + left * scale, box.Min.X + right * scale);
        if (inkRight <= inkLeft)
            return null;

        // A pixel's slack keeps rounding from counting as a cut.
        bool Cuts(float edgeLeft, float edgeRight) =>
            inkLeft < edgeRight && inkRight > edgeLeft && (inkLeft < edgeLeft - 1 || inkRight > edgeRight + 1);

        var clip = label.SceneObject.FindInParents<Clip>();
        if (clip is not null and not ScrollView && clip.Enabled && Cuts(clip.Widget.WorldRect.Min.X, clip.Widget.WorldRect.Max.X))
            return clip.SceneObject.FullPath;
        return label.SceneObject.FindInParents<ScrollView>() is null && Cuts(0, View.Size.X) ? "the view" : null;
    }
}
