namespace Larkspur.Core.Ui.States;

/// <summary>The entries of one kind of change. Templates write them by state: "{ Ok: green, No: grey }".</summary>
public sealed class StateChanges<T> : List<T> where T : UIStateHelper.StateChange, new()
{
    public static StateChanges<T> FromData(DataNode node, SceneObject? scope)
    {
        if (node.Kind == DataKind.List)
            return [.. Binder.Read<T[]>(node, scope)];

        var entries = new StateChanges<T>();
        foreach (var (state, value) in node.Entries)
        {
            var entry = new T { name = state };
            var fields =
                value.Kind == DataKind.Map ? value : DataNode.OfMap([new(entry.MainField, value)], value.File, value.Line);
            entries.Add(Binder.Fill(entry, fields, scope));
        }

        return entries;
    }
}
