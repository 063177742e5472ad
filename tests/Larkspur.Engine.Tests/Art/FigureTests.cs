namespace Larkspur.Engine.Tests.Art;

public sealed class FigureTests : EngineTest
{
    [Theory]
    [InlineData("hat: { crown: [{ ball: [0, 0, 0, 0.1], color: fur }] }", "Idle: { keys: [{}] }", "figures/p.yaml:1: ", "no bone \"crown\"")]
    [InlineData("fur: { with: [mane] }", "Idle: { keys: [{}] }", "figures/p.yaml:1: ", "no piece \"mane\"")]
    [InlineData("coat: { trunk: [] }", "Idle:\n  keys: [{ tial: 30 }]", "figures/q.yaml:2: ", "no bone \"tial\"")]
    [InlineData("coat: { trunk: [] }", "Idle:\n  holds: [cape]\n  keys: [{}]", "figures/q.yaml:2: ", "no piece \"cape\"")]
    [InlineData("coat: { trunk: [] }", "Idle: { keys: [{}] }\nWave:\n  next: Idel\n  keys: [{}]", "figures/q.yaml:3: ", "no pose \"Idel\"")]
    public void A_piece_or_pose_that_names_something_unknown_fails_at_its_line(string pieces, string poses, string where, string problem)
    {
        UseContent(("figures/p.yaml", pieces), ("figures/q.yaml", poses));
        const string rig = "{ pieces: figures/p.yaml, poses: figures/q.yaml, colors: { fur: '#f2a65a' }, bones: { trunk: { at: [0, 0, 0.3] } } }";

        var fault = Assert.Throws<ContentException>(() => FigureRig.FromData(DataNode.Parse(rig, "rig.yaml")));
        Assert.StartsWith($"content/{where}", fault.Message);
        Assert.Contains(problem, fault.Message);
    }
}
