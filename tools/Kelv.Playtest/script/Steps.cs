/*
 * Turns the words of one script line into an action that is run against the driver later. Parse
 * chooses the step by its first word, and the readers below it take the arguments off the same
 * Words queue from left to right, so the order of the reading calls is the grammar. All words are
 * read while the script is being loaded, which makes a malformed line fail with a FormatException
 * before any step is played. Targets and conditions are read as functions of the driver, because a
 * remembered $NAME has its text only once the earlier steps have run.
 */
using System.Globalization;
using KelvApp;

namespace Kelv.Playtest;

/// <summary>The script language: each step is one call of the <see cref="Driver"/>.</summary>
static class Steps
{
    /// <summary>
    /// Parse does not read this text, so a step added or changed there has to be told here by hand.
    /// The step "after" is listed although Script takes it before a line reaches Parse, since it
    /// stands for the steps of another script and not for one action.
    /// </summary>
    public const string Help = """
        start fresh | start veteran     add "debug" for debug mode; a veteran's device has already been home this
                                        month, or with "unvisited" (before "debug") never
        after FILE                      first plays the script FILE beside this one, without its screenshots
        restart | restart both          relaunch on the same saved data; "both" restarts the server too
        device NAME                     close the game and take another data folder; "main" is the first
        tap TARGET | hold TARGET SECONDS | drag X1 Y1 X2 Y2 | back
        type "TEXT" | erase             in the field being edited; \n is the Enter key
        wait CONDITION | wait SECONDS
        tap TARGET until CONDITION
        expect CONDITION
        remember NAME TARGET            keeps the target's text; $NAME then stands for it
        shot NAME                       writes NAME.png
        tree                            prints the open screens, and each visible text and control
        held                            prints each downloaded asset held now, by its holders
        held mark | held check          notes what is held; fails, naming the holders, if more is held than then
        clock "YYYY-MM-DD hh:mm:ss"     sets the time of server and device, Japan time
        fault KIND [COMMAND]            the next request (of that number):
                                        refuse, drop-reply, garbage, maintenance, session-out
        fault unknown-card COMMAND      its next reply names its first card by an id that no table has,
                                        one card always by the same
        server maintenance | update | unreachable  on | off
        server suspicion LEVEL
        weather SEED                    from now on, spells of random faults at commands and downloads
        storage full | storage free     what the device reports of its free space
        reach home                      from anywhere, agreeing to everything and skipping what can be skipped
        reach tutorial STEP             keeps to the tutorial until the server has kept that step of it
        monkey COUNT SEED               random taps, drags, typing and back keys
        soak COUNT SEED                 the monkey, with returns to the home screen to look for leaks
        sweep KIND THEN [tutorial [replayed]] [COMMAND]...
                                        that fault at each request of a new player's road (of those numbers);
                                        THEN is retry, title or restart; "tutorial" keeps to the whole tutorial
                                        and then visits every screen of the tour, each fault's player starting
                                        from what the road had saved before its request, or with "replayed"
                                        from the title
        kills COUNT SEED [tutorial]     kills games on that road while they write; "doomed SEED" is one of them;
                                        "tutorial" keeps to the whole tutorial, its quests and its first scout
        kills tutorial COUNT [PART of PARTS]
                                        kills game and server at so many steps spread over the whole tutorial,
                                        each PARTth of them in this run, and expects the player to go on from each
        damage bundles                  spoils every downloaded bundle, restarts, and expects them whole at home
        uncache NAME                    removes the download NAME (as data_table) from what the device has saved
        store cancel | defer | forge    the store's next order: the player cancels it, it awaits approval, or its
                                        receipt is forged

        TARGET      "visible text", the tail of a node path, that tail and "the text it shows", or X Y in
                    screen units from the top left
        CONDITION   TARGET, screen CLASS, reachable TARGET (seen and not covered), TARGET at X Y (seen, its
                    centre within 24 units of the place), sent COMMAND [MEMBER VALUE]... (a request since the
                    last one met, or since the launch), or any after "no"
        """;

    /// <summary>
    /// Expects at least one word, which Script checks before it calls; with none, the first read
    /// throws "expected a step". The result may be run long after the words are used up, so it must
    /// hold its arguments and not the queue.
    /// </summary>
    public static Action<Driver> Parse(Words words)
    {
        // A guard with Take uses up its word when it matches and leaves the queue alone when it
        // does not, so the guarded "held", "reach", "kills" and "doomed" must stand before their
        // plain cases. Tuple members are read in the order written: "start veteran unvisited
        // debug" is understood, while "start veteran debug unvisited" leaves a word over. A "wait"
        // with a single number is a time, as in "wait 2.5"; "wait 100 200" has two words and is
        // read as a condition on a place.
        Action<Driver> step = words.Next("a step") switch
        {
            "start" => With(
                (
                    Save: words.OneOf(("fresh", SavedGame.Fresh), ("veteran", SavedGame.Veteran)),
                    Unvisited: words.Take("unvisited"),
                    Debug: words.Take("debug")
                ),
                (driver, start) => driver.Start(start.Save, start.Debug, hasBeenHome: !start.Unvisited)
            ),
            "restart" => With(words.Take("both"), (driver, both) => driver.Restart(withServer: both)),
            "device" => With(words.Name(), (driver, name) => driver.UseDevice(name)),
            "tap" => Tap(words),
            "hold" => With((Target: ReadTarget(words, followingNumbers: 1), Seconds: words.Number()), (driver, hold) =>
                driver.Hold(hold.Target(driver), hold.Seconds)
            ),
            "drag" => With((From: words.Point(), To: words.Point()), (driver, drag) => driver.Drag(drag.From, drag.To)),
            "type" => With(words.Text(), (driver, text) => driver.Type(text.Resolve(driver))),
            "erase" => driver => driver.Erase(),
            "back" => driver => driver.Back(),
            "wait" when words is { Count: 1, AtNumber: true } => With(words.Number(), (driver, time) =>
                driver.Wait(time)
            ),
            "wait" => With(ReadCondition(words), (driver, condition) => driver.WaitFor(condition(driver))),
            "expect" => With(ReadCondition(words), (driver, condition) => driver.Expect(condition(driver))),
            "remember" => With((Name: words.Name(), Target: ReadTarget(words)), (driver, note) =>
                driver.Remember(note.Name, note.Target(driver))
            ),
            "shot" => With(words.Name(), (driver, name) => driver.Shot(name)),
            "tree" => driver => driver.PrintTree(),
            "held" when words.Take("mark") => driver => driver.MarkHeld(),
            "held" when words.Take("check") => driver => driver.ExpectNothingHeldSinceMark(),
            "held" => _ => Holders.Print("held"),
            "clock" => With(JapanTime(words.Text().Value), (driver, time) => driver.Clock.Set(time)),
            "fault" => Fault(words),
            "server" => ServerCondition(words),
            "monkey" => With((Count: words.Integer(), Seed: words.Integer()), (driver, monkey) =>
                Monkey.Play(driver, monkey.Count, monkey.Seed)
            ),
            "soak" => With((Count: words.Integer(), Seed: words.Integer()), (driver, soak) =>
                new Soak(driver, soak.Seed).Play(soak.Count)
            ),
            "weather" => With(words.Integer(), (driver, seed) => driver.Network.Saboteur = new Weather(seed).Judge),
            "storage" => With(words.OneOf(("full", 0L), ("free", long.MaxValue)), (_, bytes) =>
                App.Host.FreeSpace = () => bytes
            ),
            "reach" when words.Take("tutorial") => With((Tutorial.Step)words.Integer(), (driver, step) =>
                new Autopilot(driver, keepsTutorial: true).ReachTutorial(step)
            ),
            "reach" => words.OneOf<Action<Driver>>(("home", driver => new Autopilot(driver).ReachHome())),
            "damage" => words.OneOf<Action<Driver>>(("bundles", BundleDamage.Play)),
            "uncache" => With(words.Name(), (driver, name) => driver.Uncache(name)),
            "sweep" => Sweep(words),
            "kills" when words.Take("tutorial") => TutorialKills(words),
            "kills" => With(
                (Count: words.Integer(), Seed: words.Integer(), IsTutorial: words.Take("tutorial")),
                (_, kills) => Kills.Play(kills.Count, kills.Seed, kills.IsTutorial)
            ),
            "doomed" when words.Take("tutorial") => With(
                (Point: (Tutorial.Step)words.Integer(), Resumed: (Tutorial.Step)words.Integer()),
                (driver, life) => Playtest.TutorialKills.Live(driver, life.Point, life.Resumed)
            ),
            "doomed" => With((Seed: words.Integer(), IsTutorial: words.Take("tutorial")), (driver, life) =>
                Kills.Live(driver, life.Seed, life.IsTutorial)
            ),
            "store" => StoreOrder(words),
            string unknown => throw new FormatException($"there is no step {unknown}"),
        };
        // Refuses words that no reader took, so "back twice" fails with "did not expect twice"
        // instead of quietly doing less than the line says. This works only because each case has
        // read its arguments by now; one that read them inside its action would be refused here.
        words.End();
        return step;
    }

    /// <summary>Reads a step's arguments now and acts on them later.</summary>
    static Action<Driver> With<T>(T arguments, Action<Driver, T> act) => driver => act(driver, arguments);

    /// <summary>
    /// The target and the goal are each made once, when the step is played, so a $NAME in them
    /// keeps one text however often TapUntil tries. The goal still looks at the screen anew each
    /// time it is asked whether it holds.
    /// </summary>
    static Action<Driver> Tap(Words words)
    {
        var target = ReadTarget(words);
        return words.Take("until")
            ? With(ReadCondition(words), (driver, goal) => driver.TapUntil(target(driver), goal(driver)))
            : driver => driver.Tap(target(driver));
    }

    /// <summary>
    /// Shared by "fault" and "sweep". The kind "unknown-card" is not among these, so a sweep
    /// refuses it and only Fault handles it.
    /// </summary>
    static FaultKind ReadFault(Words words) =>
        words.OneOf(
            ("refuse", FaultKind.Refuse),
            ("drop-reply", FaultKind.DropReply),
            ("garbage", FaultKind.Garbage),
            ("maintenance", FaultKind.Maintenance),
            ("session-out", FaultKind.SessionOut)
        );

    static Action<Driver> Sweep(Words words)
    {
        FaultKind kind = ReadFault(words);
        Recovery recovery = words.OneOf(
            ("retry", Recovery.Retry),
            ("title", Recovery.Title),
            ("restart", Recovery.Restart)
        );
        bool isWholeRoad = words.Take("tutorial");
        // "replayed" is looked for only after "tutorial". Without that it stays in the queue, and
        // the loop below refuses it as not being a whole number.
        bool replaysRoad = isWholeRoad && words.Take("replayed");
        List<int> commands = [];
        // Takes everything to the end of the line, so the command numbers must come last. With
        // none given, the sweep receives an empty list.
        while (words.Count > 0)
            commands.Add(words.Integer());
        return driver => new FaultSweep(driver, kind, recovery, isWholeRoad, replaysRoad).Play(commands);
    }

    static Action<Driver> TutorialKills(Words words)
    {
        int count = words.Integer();
        // Without a part the run is 1 of 1. "kills tutorial 40 2 of 5" gives part 2 of 5, and a
        // part without "of" is counted against 1, so "40 2" becomes 2 of 1 and is refused below.
        var (part, parts) = words.AtNumber ? (words.Integer(), words.Take("of") ? words.Integer() : 1) : (1, 1);
        // Parts count from 1. As the part is at least 1 and at most the number of parts, this also
        // refuses a number of parts that is zero or negative.
        if (part < 1 || part > parts)
            throw new FormatException($"there is no part {part} of {parts}");
        // The class is written with its namespace because the bare name would mean this method.
        return _ => Playtest.TutorialKills.Play(count, part, parts);
    }

    /// <summary>
    /// These settings belong to the app's host and not to the driver, yet they are still wrapped in
    /// actions: set while parsing, they would take effect before the script's first step.
    /// </summary>
    static Action<Driver> StoreOrder(Words words) =>
        words.OneOf<Action<Driver>>(
            ("cancel", _ => App.Host.Store.FailNextOrder = PurchaseFailure.UserCancelled),
            ("defer", _ => App.Host.Store.DeferNextOrder = true),
            ("forge", _ => App.Host.Store.ForgeNextReceipt = true)
        );

    static Action<Driver> Fault(Words words)
    {
        // Tried before the other kinds because it goes to RenameCard instead of AddFault and
        // cannot do without a command number.
        if (words.Take("unknown-card"))
        {
            int renamed = words.Integer();
            return driver => driver.Network.RenameCard(renamed);
        }
        FaultKind kind = ReadFault(words);
        // Null when the line ends after the kind, as in "fault refuse", which ties the fault to no
        // command; "fault refuse 12" gives 12.
        int? command = words.Count > 0 ? words.Integer() : null;
        return driver => driver.Network.AddFault(kind, command);
    }

    static Action<Driver> ServerCondition(Words words)
    {
        // Taken apart from the rest because it is followed by a level, where the others are
        // followed by "on" or "off".
        if (words.Take("suspicion"))
            return With(words.Integer(), (driver, level) => driver.Conditions.SuspicionLevel = level);
        // Chooses only which switch to set; the value comes from the word after it, so "server
        // update on" joins the second setter with true.
        var set = words.OneOf<Action<Driver, bool>>(
            ("maintenance", (driver, on) => driver.Conditions.Maintenance = on),
            ("update", (driver, on) => driver.Conditions.RequiresUpdate = on),
            ("unreachable", (driver, on) => driver.Network.IsDown = on)
        );
        return With(words.OneOf(("on", true), ("off", false)), set);
    }

    /// <summary>
    /// The caller says in followingNumbers how many numbers it will itself read after the target,
    /// so that a place does not swallow them.
    /// </summary>
    static Func<Driver, Target> ReadTarget(Words words, int followingNumbers = 0)
    {
        if (words.AtText)
        {
            Phrase phrase = words.Text();
            return driver => new Target.Text(phrase.Resolve(driver));
        }
        // A place needs two numbers besides those the caller keeps. "hold 100 200 1.5" has three
        // words, enough for a place and its seconds; "hold 7 2" has two, so 7 is read as the tail
        // of a path and 2 as the seconds.
        if (words.AtNumber && words.Count >= 2 + followingNumbers)
        {
            Target place = new Target.Point(words.Point());
            return _ => place;
        }
        // Words splits at blanks but keeps one that follows a backslash, with the backslash still
        // in the word. It is removed here, so Big\ Button looks for a node named "Big Button".
        string tail = words.Next("a target").Replace(@"\ ", " ");
        if (!words.AtText)
        {
            Target path = new Target.Path(tail);
            return _ => path;
        }
        // A quoted text or $NAME directly after a tail belongs to it and narrows the nodes to
        // those that show that text.
        Phrase saying = words.Text();
        return driver => new Target.Saying(tail, saying.Resolve(driver));
    }

    /// <summary>
    /// The keywords are tried before a target, so a bare word such as screen or sent is never a
    /// path here. In quotes it is a text to look for, because the quotes are part of the word that
    /// Take compares.
    /// </summary>
    static Func<Driver, Condition> ReadCondition(Words words)
    {
        // Whatever follows is read as a whole condition and turned round. Condition.Not does not
        // pass on Met, so waiting for "no sent ..." does not move the script past any request.
        if (words.Take("no"))
        {
            var opposite = ReadCondition(words);
            return driver => Condition.Not(opposite(driver));
        }
        if (words.Take("screen"))
        {
            Condition open = Condition.Open(words.Next("a class"));
            return _ => open;
        }
        if (words.Take("sent"))
        {
            int command = words.Integer();
            List<(string Name, string Value)> members = [];
            // Reads pairs up to the end of the line, so nothing can follow a "sent" condition. A
            // name without its value fails with "expected a value", and a value with blanks has to
            // be quoted.
            while (words.Count > 0)
                members.Add((words.Next("a member"), words.AtText ? words.Text().Value : words.Next("a value")));
            return driver => Condition.Sent(driver.Network, command, members);
        }
        if (words.Take("reachable"))
        {
            // Returns without looking for "at", so "reachable" cannot be joined with a place; the
            // extra words are refused by End.
            var control = ReadTarget(words);
            return driver => Condition.Reachable(control(driver));
        }
        var target = ReadTarget(words);
        if (words.Take("at"))
        {
            Vector2 place = words.Point();
            return driver => Condition.At(target(driver), place);
        }
        return driver => Condition.Visible(target(driver));
    }

    /// <summary>
    /// The text must fit exactly, with two digits for the hour, or the script fails while it is
    /// read. The parsed time has no kind of its own, which lets DateTimeOffset accept nine hours
    /// whatever the zone of the machine: 09:00:00 here is midnight UTC of the same day.
    /// </summary>
    static DateTimeOffset JapanTime(string text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, default, out DateTime time)
            ? new DateTimeOffset(time, TimeSpan.FromHours(9))
            : throw new FormatException("expected \"YYYY-MM-DD hh:mm:ss\"");
}
