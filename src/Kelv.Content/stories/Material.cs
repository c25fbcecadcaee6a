namespace Kelv.Content;

/// <summary>Numbered as in the game's material tables.</summary>
enum MaterialKind
{
    Script = 0,
    Music = 1,
    Sound = 2,
    Background = 3,
    Still = 4,
    MiniStill = 5,
    Portrait = 8,
    Voice = 9,
    Movie = 10,
    CloseUp = 11,
}

/// <summary>Something that a story downloads before it plays.</summary>
/// <param name="Key">What the game makes the label from.</param>
/// <param name="Label">What it makes of that; null when it asks for the address itself, or for nothing.</param>
sealed record Material(MaterialKind Kind, string Address, string Key, string? Label = null, string FileName = "")
{
    public static Material Script(string address, long group) =>
        new(MaterialKind.Script, address, $"{group}", $"story_text_{group:00000}");

    public static Material Music(string address) => new(MaterialKind.Music, address, "");

    public static Material Sound(string address) => new(MaterialKind.Sound, address, "");

    public static Material Background(Scene scene) =>
        new(
            MaterialKind.Background,
            $"bg_talk_{scene.BackgroundId:000000000}",
            $"{scene.BackgroundId}",
            $"story_bg_{scene.BackgroundId:00000000}"
        );

    public static Material Stage(Scene scene) =>
        new(MaterialKind.Background, scene.StageTop, $"{scene.StageId}", $"story_bg_{scene.StageId:00000000}");

    public static Material Still(int id) =>
        new(MaterialKind.Still, $"bg_ev_{id:000000000}", $"{id}", $"story_bg_ev_{id:0000000}", $"{id}");

    public static Material MiniStill(string address) =>
        new(MaterialKind.MiniStill, address, address, $"story_{address.Replace("cutin_", "")}", address);

    /// <summary>All the faces of one costume come together.</summary>
    public static Material Portrait(Person person, int costume)
    {
        string wardrobe = $"0{person.Id:000}{costume:00}";
        return new(MaterialKind.Portrait, $"wu_{wardrobe}000", wardrobe, $"story_wu_{wardrobe}");
    }

    /// <summary>All the window faces of a person come together.</summary>
    public static Material WindowFace(Person person)
    {
        string wardrobe = $"9{person.Id:000}00";
        return new(MaterialKind.Portrait, $"wu_{wardrobe}000", wardrobe, $"story_wu_{wardrobe}");
    }

    public static Material CloseUp(Person person)
    {
        string address = $"con_wu_{person.Id:000}";
        return new(MaterialKind.CloseUp, address, "", FileName: address);
    }

    public static Material Voices(Person person) =>
        new(MaterialKind.Voice, "", $"{person.Id}", StoryVoices.LabelOf(person));

    public static Material Movie(string address)
    {
        string number = address.Split('_')[^1];
        return new(MaterialKind.Movie, address, number, $"story_movie_{number}");
    }
}
