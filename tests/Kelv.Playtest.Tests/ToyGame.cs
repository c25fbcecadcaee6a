/*
 * Builds one small screen on the given host and spawns it: labels, buttons, a masked line of
 * letters, a name field and a hidden dialog. Start makes the whole tree in one expression, with a
 * ToyGame on its root. A button acts through that ToyGame, which finds nodes by name or starts the
 * Send routine. The typed name goes to a file in the host's persistent folder.
 */
using System.Collections;

namespace Kelv.Playtest.Tests;

/// <summary>One screen with a little of everything that a script can meet.</summary>
sealed class ToyGame : Component
{
    public static void Start(Host host)
    {
        // SaveFile reads App.Host while the tree is still being built, so the app must be started
        // first.
        App.Start(host);
        new Node(
            "Toy",
            Label("Status", "準備完了").At(0, 300),
            Label("Saved", File.Exists(SaveFile) ? File.ReadAllText(SaveFile) : "記録なし").At(0, 250),
            new Node("Line", "春の海".Select((letter, i) => Label("Letter", $"{letter}").AtLeft(24 * i).Sized(24, 30)))
                .Holding(Label("Ruby", "はる").AtLeft(0, y: 20).Sized(24, 12).Set<Text>(text => text.FontSize = 10))
                .Sized(48, 80)
                .At(0, 150)
                .With<Mask>(),
            Button("Buttons/Open", "開く", -400, toy => toy.Get("Dialog").SetActive(true)),
            Button("Buttons/More", "続き", -200, toy => toy.Get("Line").Width += 4),
            Button("Buttons/Send", "送信", 0, toy => toy.StartRoutine(toy.Send())),
            Button("Buttons/Break", "故障", 200, toy => toy.Get("Nowhere")),
            Label("Name", "")
                .At(0, -200)
                .With(
                    new Image { CatchesPointer = true },
                    new InputField { EditEnded = name => File.WriteAllText(SaveFile, name) }
                )
                .Set<InputField>(field => field.Label = field.Get<Text>()),
            new Node(
                "Dialog",
                Label("Question", "閉じるのですか").At(0, 80),
                Button("Close", "閉じる", 0, toy => toy.Get("Dialog").SetActive(false))
            )
                .Fill()
                .With(new Image { CatchesPointer = true })
                .Hidden()
        )
            .With(new Canvas(), new ToyGame())
            .Spawn();
    }

    /// <summary>
    /// Start reads this file once for the Saved label, and the Name field overwrites it when an
    /// edit ends. A new name therefore shows only in a tree built later.
    /// </summary>
    static string SaveFile => Path.Combine(App.Host.PersistentFolder, "name");

    static Node Label(string name, string text) => new Node(name).Sized(180, 60).With(new Text { Value = text });

    /// <summary>
    /// The ToyGame is looked up at the click, since it joins the root after the buttons are made.
    /// Single throws unless the stage holds exactly one.
    /// </summary>
    static Node Button(string name, string text, float x, Action<ToyGame> act) =>
        new Node(name, Label("Text", text))
            .Sized(180, 60)
            .At(x, 0)
            .With(
                new Image { CatchesPointer = true },
                new Button { Clicked = () => act(Stage.All<ToyGame>().Single()) }
            );

    IEnumerator Send()
    {
        using HttpCall call = App.Host.Http.Post($"{App.Host.ServerUrl}start.php?prot=7", []);
        // The routine gives control back until the call is done; the using declaration keeps the
        // call alive across that wait.
        yield return Wait.Until(() => call.IsDone);
        // An error wins over the reply's text.
        Get<Text>("Status").Value = call.Error ?? call.Text;
    }
}
