/*
 * Runs one command and turns its outcome into an exit code. No arguments builds the content, check
 * and list both go through ContentBuild.Check without calling Run, and sheets hands over to
 * DrawSheets. The code is 0 on success, 1 when a ContentException reaches the catch, and 2 for a
 * command or sheet name that is not known.
 */
using System.Diagnostics;
using System.Globalization;
using Kelv.Content;

// Numbers are put into text by the current culture, as with the alpha in ConcertCardArt's JSON;
// under a culture with a decimal comma 0.45 would become 0,45 and break it. Set before any work
// starts.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var root = Repository.Root;
var sources = new Sources(Path.Combine(root, "content"));
var artifacts = Path.Combine(root, "artifacts");
var cache = Environment.GetEnvironmentVariable("KELV_CONTENT_CACHE") ?? Path.Combine(artifacts, "content-cache");
var build = new ContentBuild(sources, Path.Combine(artifacts, "content"), cache)
{
    Log = Console.Out,
    LogIsTerminal = !Console.IsOutputRedirected,
};

try
{
    switch (args)
    {
        case []:
            var clock = Stopwatch.StartNew();
            var made = build.Run();
            Console.WriteLine($"Content is up to date ({made} made, {clock.Elapsed.TotalSeconds:0.0} s).");
            return 0;
        case ["check"]:
            Console.WriteLine($"No problems in {build.Check().Steps.Count} assets.");
            return 0;
        case ["list"]:
            foreach (var target in build.Check().Steps.SelectMany(step => step.Job.Targets))
                Console.WriteLine(
                    $"{target.Address}\t{(target.IsPackaged ? "(packaged)" : string.Join(' ', target.Labels))}"
                );
            return 0;
        // The slice is empty when no name follows, and DrawSheets takes that as every sheet.
        case ["sheets", .. var names]:
            return DrawSheets(names);
        default:
            Console.Error.WriteLine("Usage: Kelv.Content [check | list | sheets [NAME...]]");
            return 2;
    }
}
catch (ContentException error)
{
    Console.Error.WriteLine(error.Message);
    Console.Error.WriteLine($"The content has {error.Problems.Count} problem(s).");
    return 1;
}

int DrawSheets(string[] names)
{
    var sheets = OwnCode.All<IContactSheet>();
    // Names are compared with case, and before the first drawing, so one wrong name leaves no
    // sheet written.
    if (names.Except(sheets.Select(sheet => sheet.Name)).Any())
    {
        Console.Error.WriteLine($"The sheets are: {string.Join(", ", sheets.Select(sheet => sheet.Name))}");
        return 2;
    }
    var folder = Directory.CreateDirectory(Path.Combine(artifacts, "sheets")).FullName;
    foreach (var sheet in sheets.Where(sheet => names.Length == 0 || names.Contains(sheet.Name)))
    {
        using var image = sheet.Draw(sources);
        var path = Path.Combine(folder, $"{sheet.Name}.png");
        File.WriteAllBytes(path, Picture.Png(image));
        Console.WriteLine(path);
    }
    return 0;
}
