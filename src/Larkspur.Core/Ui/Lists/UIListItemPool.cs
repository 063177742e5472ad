namespace Larkspur.Core.Ui.Lists;

/// <summary>The pooled rows of one list.</summary>
public class UIListItemPool<T> where T : Component
{
    public SceneObject layout = null!;
    public T prefab = null!;
    public ComponentPool<T> pool = null!;

    public bool Initialized => pool is not null;

    public void Init(int capacity) => pool = new ComponentPool<T>(prefab, capacity);

    /// <summary>An active row at the end of the list.</summary>
    public T SpawnItem()
    {
        var row = pool.Spawn(layout, false);

        // A new row is a copy of the sample, which is hidden.
        row.SceneObject.SiblingIndex = layout.Children.Count - 1;
        row.SceneObject.SetActive(true);
        return row;
    }

    public void UnSpawnItem(T row) => pool.Recycle(row);

    public void Clear() => pool.RecycleAll();

    /// <summary>A row that the pool knows nothing of.</summary>
    public T Instantiate()
    {
        var row = prefab.SceneObject.Clone(layout);
        row.SetActive(true);
        return row.Require<T>();
    }

    public void FocusOnSlot(SceneObject row)
    {
        if (layout.FindInParents<ScrollView>() is { } view)
            view.VerticalPosition = 1 - (float)row.SiblingIndex / layout.Children.Count;
    }
}

public sealed class UIListItemImagePool : UIListItemPool<Image>;

public sealed class UIListItemRectTransformPool : UIListItemPool<Widget>;

public sealed class UIListItemTogglePool : UIListItemPool<Toggle>;

/// <summary>For rows of which only the position matters.</summary>
public sealed class UIListItemTransformPool : UIListItemPool<Component>;
