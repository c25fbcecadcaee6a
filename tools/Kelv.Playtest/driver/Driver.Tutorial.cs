using System.Text.Json.Nodes;
using KelvApp;

namespace Kelv.Playtest;

public sealed partial class Driver
{
    const string MainTutorial = "1";

    /// <summary>The step of the main tutorial that the server keeps for its newest player, or the first.</summary>
    public Tutorial.Step TutorialStep() => TutorialProgress().Step;

    /// <summary>The newest player's step of the main tutorial and the number of quests that it has cleared.</summary>
    public (Tutorial.Step Step, int QuestsCleared) TutorialProgress()
    {
        if (Server.ExportPlayers() is not [.., string document])
            return (Tutorial.Step.NAME_ENTRY, 0);
        JsonNode player = JsonNode.Parse(document)!;
        int cleared = player["Quests"] is JsonObject quests
            ? quests.Count(quest => (bool?)quest.Value?["IsCleared"] == true)
            : 0;
        return ((Tutorial.Step)((int?)player["TutorialSteps"]?[MainTutorial] ?? 0), cleared);
    }
}
