namespace Larkspur.Core.Progression.Guide;

/// <summary>Ties an interaction row of the guide table to the tree that runs it.</summary>
public sealed class GuideStep
{
    public int stepId;

    /// <summary>Without one the step is passed over.</summary>
    public TreeAsset? behaviorTree;
}
