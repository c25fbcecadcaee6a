/*
 * Running blooming only shows the NotBuilt notice; binding and set-up do nothing.
 */
namespace KelvApp;

public sealed partial class CardScene
{
    int add_blooming = 0;

    void BindBlooming() { }

    void InitBlooming() { }

    IEnumerator BloomingRun() => NotBuilt.Show(this, "Blooming");
}
