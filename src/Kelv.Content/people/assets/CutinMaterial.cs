using System.Text;

namespace Kelv.Content;

/// <summary>
/// The material a finale cut-in is shown through when it fades into the stage towards its lower edge; the game sets
/// the gradation's boundary and degree on its copy.
/// </summary>
sealed class CutinMaterial : IProducer
{
    const string Json = """{"blend":"Normal","floats":{"_GradationBoundary":0,"_GradationDegree":0}}""";

    public string[] Code => ["people"];

    public IEnumerable<Job> Jobs(Sources sources) =>
        [
            new(Target.Packaged("Shader/SpineTransparent/SpineTransparentMaterial"), AssetKind.Data, () =>
                Encoding.UTF8.GetBytes(Json)
            )
            {
                Recipe = Json,
            },
        ];
}
