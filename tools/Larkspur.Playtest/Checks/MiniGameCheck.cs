/*
 * Reads the mini game's prototype and tests that its balls, merge methods, bursts, sounds and
 * texts refer to one another without gaps. It then goes through the hotel files, to match their
 * numbers against the earning rows.
 */
namespace Larkspur.Playtest.Checks;

/// <summary>
/// The mini game's balls form one chain that can pay, and every hotel that shows its button has an earning row.
/// </summary>
public sealed class MiniGameCheck : IContentCheck
{
    public void Run(Findings findings)
    {
        var game = Content.Load<Template>(HotelMiniGame.AssetName).Prototype;
        var core = game.Require<MiniGameCore>();
        findings.Require(core.balls.DistinctBy(ball => ball.id).Count() == core.balls.Length, "MiniGame: an id is used twice");
        // The smallest spawn size is the bound, so at least one ball must be at or below it.
        findings.Require(core.balls.Any(ball =>
            ball.size <= core.spawnSizeMin), "MiniGame: no ball is small enough to start with");
        foreach (var method in core.methods)
            findings.Require(core.FindProtoBall(method.resultId) is not null, $"MiniGame: no ball has the id {method.resultId}");

        foreach (var ball in core.balls)
        {
            var name = $"MiniGame: {ball.SceneObject.Name}";
            findings.Require(core.blowFxPrefab.Any(burst => burst.SceneObject.Name == ball.fxColor), $"{name} has no burst");
            // A ball leaves either as the source of a merge or by being reaped; one with neither
            // would stay for good.
            bool merges = core.methods.Any(method => method.sourceId == ball.id);
            findings.Require(merges || ball.reap, $"{name} can never leave the box");
            findings.Require(ball.startFallSpeed <= 0, $"{name} is thrown upwards when dropped");
        }

        var sound = game.Require<MiniGameSound>();
        foreach (var clip in (string[])[MiniGameSound.Click, MiniGameSound.Fall, MiniGameSound.Merge, MiniGameSound.End])
            findings.Require(sound.clips.Any(each => each.Name == clip), $"MiniGame: the clip \"{clip}\" is missing");
        findings.RequireText("MiniGame", "Exit", "MiniGame");
        findings.RequireText("MiniGame", "Intro", "MiniGame");

        // Only hotels numbered above the starting one need a row: with a startStageId of 1, hotel
        // 2 needs one and hotel 1 does not. Files whose names are not whole numbers are passed
        // over.
        int first = Content.ReadData("tables/Game.yaml").Require("startStageId").As<int>();
        foreach (var file in Content.Files("hotels"))
        {
            if (int.TryParse(Path.GetFileNameWithoutExtension(file), out int hotel) && hotel > first)
                findings.Require(core.configs.Any(row => row.id == hotel), $"MiniGame: hotel {hotel} has no earning row");
        }
    }
}
