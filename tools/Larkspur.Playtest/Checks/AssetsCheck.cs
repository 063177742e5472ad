namespace Larkspur.Playtest.Checks;

/// <summary>
/// Every asset loads, and every template builds with all its references, handlers and animations, and with a look for
/// each state that its state widgets can be put in.
/// </summary>
public sealed class AssetsCheck : IContentCheck
{
    public void Run(Findings findings)
    {
        // A part's handlers and parameters come from whatever uses it.
        foreach (var location in Content.Locations
            .Where(location => !location.Address.StartsWith("Part/", StringComparison.Ordinal)))
        {
            findings.Try(location.Address, () => Verify(location.Address, Content.Load<object>(location.Address), findings));
        }

        foreach (var problem in Content.CatalogProblems)
            findings.Add(problem);
    }

    private static void Verify(string address, object asset, Findings findings)
    {
        if (asset is not Template template)
            return;
        foreach (var animator in template.Prototype.FindAllInChildren<Animator>(includeInactive: true))
            animator.Verify();
        foreach (var helper in template.Prototype.FindAllInChildren<UIStateHelper>(includeInactive: true))
            VerifyStates(address, helper, findings);
    }

    // A state that a kind of change leaves out is logged as an error each time the widget enters it.
    private static void VerifyStates(string address, UIStateHelper helper, Findings findings)
    {
        foreach (var change in helper.changes)
        {
            (string Kind, bool? Flag, IReadOnlyList<UIStateHelper.StateChange>? Entries)[] kinds =
            [
                ("activations", change.changeActive, change.activations), ("colors", change.changeColor, change.colors),
                ("sprites", change.changeSprite, change.sprites), ("positions", change.changePosition, change.positions),
                ("enables", change.changeEnabled, change.enables), ("states", change.changeState, change.states),
                ("rectTransforms", change.changeRectTransform, change.rectTransforms),
            ];
            foreach (var (kind, flag, entries) in kinds.Where(kind => kind.Flag ?? kind.Entries is not null))
            {
                foreach (var state in helper.states.Where(state =>
                    entries?.Any(entry => entry.name.Equals(state, StringComparison.OrdinalIgnoreCase)) != true))
                {
                    findings.Add(
                        $"{address}: {helper.SceneObject.FullPath} changes {kind} but says nothing for the state {state}");
                }
            }
        }
    }
}
