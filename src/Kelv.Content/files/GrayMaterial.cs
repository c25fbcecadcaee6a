using System.Text;

namespace Kelv.Content;

/// <summary>The material that draws a picture without its colours, as the gallery shows a card not yet held.</summary>
sealed class GrayMaterial : IProducer
{
    const string Json = """{"blend":"Normal","tone":"Gray"}""";

    public string[] Code => ["files"];

    public IEnumerable<Job> Jobs(Sources sources) =>
        [
            new(Target.Packaged("Shader/gray/gray"), AssetKind.Data, () => Encoding.UTF8.GetBytes(Json))
            {
                Recipe = Json,
            },
        ];
}
