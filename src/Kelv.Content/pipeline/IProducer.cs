namespace Kelv.Content;

/// <summary>Makes one family of assets. Every class with this interface is found and run by the build.</summary>
interface IProducer
{
    /// <summary>The folders of this project whose code shapes the assets; editing one of them reruns the jobs.</summary>
    string[] Code { get; }

    /// <summary>Lists the work. Runs on every build, so anything slow belongs in <see cref="Job.Make"/>.</summary>
    IEnumerable<Job> Jobs(Sources sources);
}

/// <summary>Looks for mistakes in the sources before anything is built. Found like a producer.</summary>
interface ICheck
{
    IEnumerable<Problem> Check(Sources sources, Plan plan);
}

/// <summary>A picture of many assets side by side, for judging them together. Found like a producer.</summary>
interface IContactSheet
{
    string Name { get; }

    SKImage Draw(Sources sources);
}
