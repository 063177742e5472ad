/*
 * Turns a task's data node into a checked plan, and its children with it. Read splits the title
 * into type and name, reads the fields and hands the child list to ReadChildren, which calls Read
 * for each item. TreeAsset then flattens the plans through DepthFirst.
 */
namespace Larkspur.Engine.Trees;

/// <summary>One task as its file describes it, checked and resolved once so that making the task is cheap.</summary>
internal sealed class TaskPlan
{
    private const string ChildrenKey = "do";

    private TaskPlan(Type type, string name) => (Type, Name) = (type, name);

    public Type Type { get; }

    public string Name { get; }

    public List<FieldPlan> Fields { get; } = [];

    public List<TaskPlan> Children { get; } = [];

    /// <summary>
    /// A plan comes straight before all that is below it: A over B and D, with C under B, gives A,
    /// B, C, D. TreeAsset makes tasks in this order, so a plan's position becomes its task's index.
    /// </summary>
    public IEnumerable<TaskPlan> DepthFirst => Children.SelectMany(child => child.DepthFirst).Prepend(this);

    /// <summary>Reads "Type", "Type Name", or either as the one key over a list of children or a map of fields.</summary>
    public static TaskPlan Read(DataNode node)
    {
        if (node.Kind == DataKind.Map && node.Entries.Count != 1)
        {
            throw node.Error("expected one task here");
        }

        var (title, body) = node.Kind == DataKind.Map ? node.Entries.Single() : new(node.Text, node.WithText(null));
        // "Delay short wait" gives the type Delay and the name "short wait"; a lone "Delay" serves
        // as both.
        var words = title.Split(' ', 2);
        var plan = new TaskPlan(TypeCatalog.Require(words[0], typeof(TreeTask), node), words[^1]);
        if (TaskFields.Of(plan.Type).Writable is [var writable, ..])
        {
            throw node.Error($"{writable.DeclaringType!.Name}.{writable.Name} may change while the tree runs: a task's "
                + "settings are read only, and what changes is kept in its run");
        }

        if (body.Kind == DataKind.List)
        {
            plan.ReadChildren(body);
            return plan;
        }

        var fields = body.Without(ChildrenKey).Entries;
        plan.Fields.AddRange(fields.Select(field => FieldPlan.Read(plan.Type, field.Key, field.Value)));
        // Without a "do" key the check still runs, so that a decorator with only fields is
        // refused.
        plan.ReadChildren(body[ChildrenKey] ?? node.WithText(null));
        return plan;
    }

    private void ReadChildren(DataNode list)
    {
        var children = list.Items.Select(Read).ToList();
        var isDecorator = Type.IsAssignableTo(typeof(DecoratorTask));
        if (children.Count == 0 ? isDecorator : !Type.IsAssignableTo(typeof(ParentTask)))
        {
            throw list.Error(isDecorator ? $"a {Type.Name} needs a child" : $"a {Type.Name} takes no children");
        }

        // An Inverter over A and B becomes an Inverter over a Sequence of A and B.
        if (isDecorator && children.Count > 1)
        {
            var sequence = new TaskPlan(typeof(Sequence), nameof(Sequence));
            sequence.Children.AddRange(children);
            children = [sequence];
        }

        Children.AddRange(children);
    }
}
