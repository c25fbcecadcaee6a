namespace Kelv.Content;

/// <summary>The built content: packaged/ for the app, catalog/ for the server, and a stamp of the plan they hold.</summary>
sealed class Output(string folder)
{
    string StampPath => Path.Combine(folder, "stamp");
    string PackagedPath => Path.Combine(folder, "packaged");
    string CatalogPath => Path.Combine(folder, "catalog");

    public bool Holds(Plan plan) =>
        Directory.Exists(PackagedPath)
        && Directory.Exists(CatalogPath)
        && File.Exists(StampPath)
        && File.ReadAllText(StampPath) == Stamp(plan);

    public void Publish(Plan plan, JobCache cache)
    {
        var package = new PackageWriter(PackagedPath);
        var catalog = new CatalogWriter(CatalogPath);
        File.Delete(StampPath);
        foreach (var step in plan.Steps)
        {
            var result = cache.Read(step.Key);
            foreach (var target in step.Job.Targets)
            {
                var asset = step.Job.ToAsset(target, result);
                if (target.IsPackaged)
                    package.Add(asset);
                else
                    catalog.Add(asset, target.Labels);
            }
        }
        package.Finish();
        catalog.Finish();
        File.WriteAllText(StampPath, Stamp(plan));
    }

    /// <summary>The engine writes the files, so a new engine publishes them again.</summary>
    static string Stamp(Plan plan) => $"{plan.Fingerprint()} {typeof(CatalogWriter).Module.ModuleVersionId}";
}
