namespace Larkspur.Core.Hotel.Items;

// Links that draw an item as part of something else, like a lamp on a table or a picture on a wall.
public partial class RoomItem
{
    public void AttachIsoSorting()
    {
        foreach (ItemObjectSetting part in CurrLevelSetting.Objects)
            part.iso.SetItem(this);
        foreach (IsoSpriteSorting sorter in SceneObject.FindAllInChildren<IsoSpriteSorting>())
            sorter.SetScaleTransform(SceneObject);
    }

    /// <summary>Another item has a new model: whatever of this one rode on the old one moves over.</summary>
    public void ReAttachIsoSorting(RoomItem other)
    {
        foreach (ItemObjectSetting part in CurrLevelSetting.Objects)
        {
            if (part.iso.HasItemAttach(other))
                part.iso.SetItem(this);
        }
    }

    /// <summary>
    /// What one object of an item is drawn with: another item, else a fixed sorter, else sorters by child name.
    /// </summary>
    public sealed class IsoSortingInfo
    {
        public IsoSpriteSorting? otherIso;
        public RoomItem? otherItem;
        public NameSorting[]? namedItem;

        private IsoSpriteSorting? Carrier => otherItem?.ItemGameObject.IfAlive()?.FindInChildren<IsoSpriteSorting>() ?? otherIso;

        public bool HasItemAttach(RoomItem item) => otherItem == item;

        public void SetItem(RoomItem item)
        {
            if (Carrier is { } carrier)
                Attach(item.SceneObject, carrier);
            else
                Array.ForEach(namedItem ?? [], link => link.SetItem(item.ItemGameObject));
        }

        public void RemoveItem(RoomItem item)
        {
            if (Carrier is { } carrier)
                Detach(item.SceneObject, carrier);
            else
                Array.ForEach(namedItem ?? [], link => link.RemoveItem(item.ItemGameObject));
        }

        private static void Attach(SceneObject rider, IsoSpriteSorting carrier)
        {
            if (rider.FindInChildren<IsoSpriteSorting>() is { } sorter)
            {
                carrier.AttachBy(sorter);
                return;
            }

            foreach (Renderer renderer in rider.FindAllInChildren<Renderer>())
            {
                renderer.SortingLayer = carrier.SortingLayerId;
                renderer.Order = carrier.RendererSortingOrder;
                carrier.AddRenderer(renderer);
            }
        }

        private static void Detach(SceneObject rider, IsoSpriteSorting carrier)
        {
            if (rider.FindInChildren<IsoSpriteSorting>() is { } sorter)
            {
                carrier.DettachFrom(sorter);
                return;
            }

            foreach (Renderer renderer in rider.FindAllInChildren<Renderer>())
                carrier.renderersToSort.Remove(renderer);
        }

        /// <summary>Draws the named children of a model with one sorter.</summary>
        public sealed class NameSorting
        {
            public IsoSpriteSorting? other;
            public string[] itemNames = [];

            public void SetItem(SceneObject? model) => ForEachChild(model, Utility.FindInChild, Attach);

            public void RemoveItem(SceneObject? model) => ForEachChild(model, (root, path) => root.Find(path), Detach);

            private void ForEachChild(
                SceneObject? model, Func<SceneObject, string, SceneObject?> find, Action<SceneObject, IsoSpriteSorting> link)
            {
                if (!other.IsAlive() || !model.IsAlive())
                    return;

                foreach (string name in itemNames)
                {
                    if (find(model, name) is { } child)
                        link(child, other);
                }
            }
        }
    }
}
