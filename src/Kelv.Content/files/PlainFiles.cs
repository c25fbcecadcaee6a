/*
 * Makes one job per file in the two folders, taking the target from the path and the kind of job
 * from the extension; a misplaced file or an unknown extension throws while the jobs are being
 * listed.
 */
using System.Text;

namespace Kelv.Content;

/// <summary>
/// Publishes packaged/PATH.ext and download/LABEL/ADDRESS.ext as they are found, without the extension. A label
/// folder may name several labels, joined by "+".
/// </summary>
sealed class PlainFiles : IProducer
{
    public string[] Code => ["files"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        foreach (var file in sources.Files("packaged"))
            yield return JobFor(sources, file, Target.Packaged(WithoutExtension(file.Split('/', 2)[1])));
        foreach (var file in sources.Files("download"))
        {
            // download/a+b/ui/x.svg gives the labels a and b and the address ui/x; a file lying
            // directly in download has only two parts and is refused.
            if (file.Split('/', 3) is not [_, var labels, var address])
                throw new ContentException(file, 0, "a download belongs in a folder named after its label");
            yield return JobFor(sources, file, new Target(WithoutExtension(address), labels.Split('+')));
        }
    }

    static string WithoutExtension(string path) => Path.ChangeExtension(path, null);

    static Job JobFor(Sources sources, string file, Target target)
    {
        Job job = Path.GetExtension(file) switch
        {
            ".svg" => new(target, AssetKind.Picture, () => Drawings.Png(file, sources.Text(file)))
            {
                // Read as soon as the job is listed, unlike the picture, which is rendered only
                // when the job's function is called.
                Shape = Drawings.ShapeOf(file, sources.Text(file)),
            },
            ".txt" or ".html" or ".css" or ".json" or ".csv" => new(target, AssetKind.Data, () =>
                Encoding.UTF8.GetBytes(sources.Text(file))
            ),
            _ => throw new ContentException(file, 0, "only .svg, .txt, .html, .css, .json and .csv files are built"),
        };
        return job with { Inputs = [file] };
    }
}
