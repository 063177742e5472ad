namespace Larkspur.Playtest.Checks;

/// <summary>Every asset loads, and every template builds with all its references, handlers and animations.</summary>
public sealed class AssetsCheck : IContentCheck
{
    public void Run(Findings findings)
    {
        // A part's handlers and parameters come from whatever uses it.
        foreach (var location in Content.Locations.Where(location => !location.Address.StartsWith("Part/", StringComparison.Ordinal)))
            findings.Try(location.Address, () => Verify(Content.Load<object>(location.Address)));
        foreach (var problem in Content.CatalogProblems)
            findings.Add(problem);
    }

    private static void Verify(object asset)
    {
        if (asset is not Template template)
            return;
        foreach (var animator in template.Prototype.FindAllInChildren<Animator>(includeInactive: true))
            animator.Verify();
    }
}
