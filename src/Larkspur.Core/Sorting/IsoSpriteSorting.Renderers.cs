/*
 * Keeps the list of renderers that share one sorter's depth, and the box that stands for them on
 * the map. The list is filled on first use, then changes as renderers are added or other sorters
 * ride along. Attaching and detaching recompute the box; AddRenderer does not, so CalcMaxBounds
 * must follow when the box should take in the newcomer. Layer and order are written to the whole
 * list but read from its first entry.
 */
namespace Larkspur.Core.Sorting;

public sealed partial class IsoSpriteSorting
{
    private static readonly List<Renderer> Found = [];

    /// <summary>
    /// The sorter that this one rides on, or null. DettachFrom does nothing when called on another.
    /// </summary>
    private IsoSpriteSorting? _attach;
    private Renderer? _movableBoundsRenderer;
    private Bounds2D _staticBounds2D;
    private bool _collected;

    /// <summary>A movable sorter's box follows its largest renderer; a static one's is fixed when it registers.</summary>
    public Bounds2D TheBounds =>
        isMovable && _movableBoundsRenderer is { } renderer ? new Bounds2D(renderer.Bounds) : _staticBounds2D;

    public SortingLayer SortingLayerId
    {
        get => Renderers is [var first, ..] ? first.SortingLayer : default;
        set
        {
            foreach (var renderer in Renderers)
            {
                if (renderer.IsAlive())
                    renderer.SortingLayer = value;
                else
                    Dbg.Error($"IsoSpriteSorting:Renderer丢失:{SceneObject.Name}");
            }
        }
    }

    public int RendererSortingOrder
    {
        get => Renderers is [var first, ..] ? first.Order : 0;
        set
        {
            foreach (var renderer in Renderers)
                renderer.Order = value;
        }
    }

    /// <summary>
    /// Reads the list without collecting, so before first use only renderers already in it count.
    /// </summary>
    internal bool HasVisibleRenderer
    {
        get
        {
            foreach (var renderer in renderersToSort)
            {
                if (renderer.IsVisible)
                    return true;
            }
            return false;
        }
    }

    // Its own renderers are collected on first use: a handbag may be added before the body's first frame.
    private List<Renderer> Renderers
    {
        get
        {
            if (!_collected)
                CollectRenderers();
            return renderersToSort;
        }
    }

    public void AddRenderer(params IEnumerable<Renderer?> renderers)
    {
        foreach (var renderer in renderers)
        {
            if (!renderer.IsAlive())
                continue;
            // A newcomer takes the first renderer's layer; in an empty list it keeps its own,
            // which later ones then take.
            if (Renderers.Count > 0)
                renderer.SortingLayer = SortingLayerId;
            Utility.Union(Renderers, renderer);
        }
    }

    /// <summary>Lets the other sorter ride on this one: its renderers are drawn at this one's depth.</summary>
    public void AttachBy(IsoSpriteSorting other)
    {
        // Attaching a sorter to itself would add to the list while walking it.
        if (other._attach == this || other == this)
            return;
        other._attach = this;
        // Takes what the other holds now, riders included: with C on B, attaching B to A brings
        // C's renderers too.
        foreach (var renderer in other.Renderers)
        {
            if (renderer.IsAlive())
                Utility.Union(Renderers, renderer);
        }
        CalcMaxBounds();
    }

    public void DettachFrom(IsoSpriteSorting other)
    {
        if (other._attach != this)
            return;
        other._attach = null;
        foreach (var renderer in other.Renderers)
            Renderers.Remove(renderer);
        CalcMaxBounds();
    }

    /// <summary>
    /// Dead renderers go first because the steps after that read bounds. The united box is worked
    /// out for a movable sorter too, as TheBounds falls back on it when no renderer has a size.
    /// </summary>
    public void CalcMaxBounds()
    {
        try
        {
            Renderers.RemoveAll(static renderer => !renderer.IsAlive());
            _movableBoundsRenderer = isMovable ? FindLargestRenderer() : null;
            _staticBounds2D = new Bounds2D(UniteBoxes());
        }
        catch (Exception exception)
        {
            Utility.Error(exception, Utility.GetHierarchyPath(SceneObject));
        }
    }

    private void CollectRenderers()
    {
        _collected = true;
        if (renderersToSort.Count == 0)
        {
            // Bubbles and effects float above the map and keep their own orders.
            // Gathered aside first, so that the sorter's own list is sized once.
            Found.Clear();
            SceneObject.FindAllInChildren(includeInactive: true, into: Found);
            Found.RemoveAll(static renderer => renderer.SortingLayer >= SortingLayer.Effects);
            renderersToSort.Capacity = Found.Count;
            renderersToSort.AddRange(Found);
            Found.Clear();
        }
        // Joined before the layer change and the sort, so that both cover these renderers; the
        // effects filter above does not.
        RegisterAttaches();
        foreach (var renderer in renderersToSort)
        {
            if (renderer.SortingLayer == SortingLayer.Default)
                renderer.SortingLayer = SortingLayer.Runtime;
        }

        // RendererSortingOrder gives all of them one number, so from then on only the list
        // position keeps the authored order.
        SortByAuthoredOrder(renderersToSort);
    }

    /// <summary>A stable insertion sort in place: every look that arrives sorts its few renderers once.</summary>
    private static void SortByAuthoredOrder(List<Renderer> renderers)
    {
        for (var next = 1; next < renderers.Count; next++)
        {
            for (var i = next; i > 0 && renderers[i - 1].Order > renderers[i].Order; i--)
                (renderers[i - 1], renderers[i]) = (renderers[i], renderers[i - 1]);
        }
    }

    private void RegisterAttaches()
    {
        foreach (var attach in attachesToSort)
        {
            var source = attach.transform;
            var joining = attach.children ? source.FindAllInChildren<Renderer>(includeInactive: true) : source.GetAll<Renderer>();
            foreach (var renderer in joining)
                Utility.Union(renderersToSort, renderer);
        }
    }

    /// <summary>
    /// Compares squared diagonals, not areas: 5 by 1 (26) beats 3 by 4 (25). A tie keeps the
    /// earlier one, and null means that none has a size above zero.
    /// </summary>
    private Renderer? FindLargestRenderer()
    {
        var (largest, largestSize) = (default(Renderer), 0f);
        foreach (var renderer in renderersToSort)
        {
            if (renderer.Bounds.Size.LengthSquared() is var size && size > largestSize)
                (largest, largestSize) = (renderer, size);
        }
        return largest;
    }

    private Rect UniteBoxes()
    {
        var union = renderersToSort is [var first, ..] ? first.Bounds : default;
        foreach (var renderer in renderersToSort)
            union = union.Union(renderer.Bounds);
        // An empty union becomes a box around Position with sides of at least 1: a size of 0 by 3
        // would turn into 1 by 3.
        return union.IsEmpty ? Rect.FromCenter(Position.XY(), Vector2.Max(union.Size, Vector2.One)) : union;
    }
}
