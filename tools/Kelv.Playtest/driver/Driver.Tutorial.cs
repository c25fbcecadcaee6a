using System.Text.Json.Nodes;
using KelvApp;

namespace Kelv.Playtest;

public sealed partial class Driver
{
    const string MainTutorial = "1";

    /// <summary>The step of the main tutorial that the server keeps for its newest player, or the first.</summary>
    public Tutorial.Step TutorialStep() =>
        Server.ExportPlayers() is [.., string player]
            ? (Tutorial.Step)((int?)JsonNode.Parse(player)!["TutorialSteps"]?[MainTutorial] ?? 0)
            : Tutorial.Step.NAME_ENTRY;
}
