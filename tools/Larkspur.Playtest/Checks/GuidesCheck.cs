/*
 * Walks each guide from its starting rows along nextId and reports links, steps and calls that
 * lead nowhere. Run loads the rows, then CheckGuide sends each start to FollowChain, which records
 * rows through Visit and hands interactive steps to CheckTree. CheckTree follows the dialogues
 * inside a behaviour tree with the same Visit, and CheckCall matches the tree's calls to real
 * methods. The set of reached rows is shared by all guides, so the search for unreached rows must
 * come last.
 */
namespace Larkspur.Playtest.Checks;

/// <summary>
/// Saving is off during a guide, so a broken link in one would hold a player for good. Every link is followed here.
/// </summary>
public sealed class GuidesCheck : IContentCheck
{
    private static readonly string[] Files = [GuideIds.Novice, GuideIds.Operator, GuideIds.Toy, GuideIds.Pet, GuideIds.Sponsor];

    private readonly Dictionary<int, ConfigGuide.Data> _rows = [];
    /// <summary>
    /// Shared across guides and starts, so two chains that run into the same row are reported as
    /// well as a loop within one.
    /// </summary>
    private readonly HashSet<int> _reached = [];
    private Findings _findings = null!;
    private TreeRunner _tree = null!;

    public void Run(Findings findings)
    {
        (_findings, _tree) = (findings, new SceneObject("Trees").Add<TreeRunner>());
        foreach (var row in Content.Load<ConfigGuide>(AssetHelper.ConfigFile(nameof(ConfigGuide))).data)
            _rows[row.id] = row;
        foreach (var file in Files)
            findings.Try(file, () => CheckGuide(file));
        foreach (var id in _rows.Keys.Except(_reached))
            findings.Add($"No guide ever comes to row {id}.");
    }

    private void CheckGuide(string file)
    {
        var guide = Content.Load<Template>(AssetHelper.GuideFile(file)).Prototype.Require<GuideController>();
        _findings.Require(guide.guideId == file, $"{file} calls itself \"{guide.guideId}\".");
        // The novice guide can also be entered at two later steps. Their chains must be separate
        // from the first, since Visit accepts a row only once.
        int[] starts =
            file == GuideIds.Novice ? [guide.startId, GuideSystem.SpringStep, GuideSystem.ParkingStep] : [guide.startId];
        foreach (var start in starts)
            FollowChain(guide, start);
    }

    private void FollowChain(GuideController guide, int id)
    {
        // A chain ends properly at -1. A null from Visit also stops it, which keeps a loop from
        // running for ever.
        while (id != -1 && Visit(guide, id) is { } row)
        {
            if (row.type == GuideType.Interaction && guide.FindStep(id)?.behaviorTree is { } tree)
                CheckTree(guide, tree, row);
            id = row.nextId;
        }
    }

    /// <summary>Null for a row that is missing or comes round a second time.</summary>
    private ConfigGuide.Data? Visit(GuideController guide, int id)
    {
        // The lookup comes first, so a missing id is not added to the reached rows.
        if (!_rows.TryGetValue(id, out var row) || !_reached.Add(id))
        {
            _findings.Add($"{guide.guideId}: row {id} is missing, or is reached twice.");
            return null;
        }

        _findings.Require(
            row.type == GuideType.Dialogue ? row.content != "" : guide.FindStep(id) is not null,
            $"{guide.guideId}: row {id} has neither a line nor a step.");
        return row;
    }

    private void CheckTree(GuideController guide, TreeAsset tree, ConfigGuide.Data row)
    {
        // The runner is reused for each tree, and the searches and parameter reads below work on
        // the asset set here.
        _tree.Asset = tree;
        foreach (var call in _tree.FindTasks<InvokeFunction>())
            _findings.Try(tree.Name, () => CheckCall(guide, call));
        foreach (var wait in _tree.FindTasks<WaitForUI>())
            _findings.RequireAddress(AssetHelper.UIController(wait.name), tree.Name);
        // A wait may go without a time-out only if it is named "ForThePlayer"; otherwise its value
        // must be above 0.
        foreach (var wait in _tree.FindTasks<TimeoutAction>().Where(task => task is WaitForUI or WaitForBool))
            _findings.Require(wait.timeout[_tree].Value > 0 || wait.Name == "ForThePlayer", $"{tree}: {wait} has no time-out.");

        // Whichever row a tree's own dialogue leaves current when the tree ends decides what follows.
        foreach (var dialogue in _tree.FindTasks<GuideDialogue>())
        {
            // For example, a tree on row 10 with nextId 20 starts dialogue 11, which leads to row
            // 12. Row 12 must be a step with the same tree and also have nextId 20, or the guide
            // would go on elsewhere.
            var last = Visit(guide, dialogue.dialogueId);
            while (last is { type: GuideType.Dialogue })
                last = Visit(guide, last.nextId);
            _findings.Require(
                last is not null && guide.FindStep(last.id)?.behaviorTree == tree && last.nextId == row.nextId,
                $"{tree}: the dialogue {dialogue.dialogueId} does not come back to it.");
        }
    }

    private void CheckCall(GuideController guide, InvokeFunction call)
    {
        // A UI call names its screen's controller in the tree, while any other call goes to the
        // guide's own behaviour.
        var target = call is InvokeUIFunction screen
            ? TypeCatalog.Find(screen.uiName[_tree].Value ?? "", typeof(UIController))
            : guide.SceneObject.Require<GuideBehaviour>().GetType();
        var (name, arguments) = (call.methodName[_tree].Value, call.GetParameters(_tree.RunOf(call)));
        if (target is null || InvokeFunction.FindMethod(target, name, arguments.Length) is not { } method)
        {
            _findings.Add($"{_tree.TreeName}: there is no {target?.Name}.{name} with {arguments.Length} parameters.");
            return;
        }

        // Arguments are not converted: an int does not fit a float parameter, but a null is
        // accepted for any type.
        _findings.Require(
            method.GetParameters().Zip(arguments)
                .All(pair => pair.Second is null || pair.First.ParameterType.IsInstanceOfType(pair.Second)),
            $"{_tree.TreeName}: {name} takes other types.");
        if (name is nameof(GuideBehaviour.GetUIObjectPos) or nameof(GuideBehaviour.Highlight)
            && arguments is [string ui, string path])
        {
            // These methods take a screen and a child path as plain strings, so the path is tried
            // on the screen's prefab.
            var child = Content.Load<Template>(AssetHelper.UIController(ui)).Prototype.Find(path);
            _findings.Require(child is not null, $"{_tree.TreeName}: {ui} has no child \"{path}\".");
        }
    }
}
