namespace Larkspur.Core.Tests.Agents;

/// <summary>Plays trees written in the test, a frame and a pass at a time, without a hotel.</summary>
public abstract class TreeTest : EngineTest
{
    protected static TreeRunner Tree(string yaml, SceneObject? on = null)
    {
        var runner = (on ?? new SceneObject("Runner")).GetOrAdd<TreeRunner>();
        runner.Asset = TreeAsset.FromData(DataNode.Parse(yaml, "test.yaml"));
        runner.SetVariable("me", runner.SceneObject);
        return runner;
    }

    protected static void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            TreeManager.Tick();
        }
    }

    /// <summary>Plays the tree until it ends or the frames run out, and gives the frames it took.</summary>
    protected static int PlayOut(TreeRunner runner, int atMost = 1200)
    {
        var frames = 0;
        for (runner.Play(); runner.IsPlaying && frames < atMost; frames++)
        {
            Tick();
        }

        return frames;
    }
}
