/*
 * Shows that the practice has finished and leads on to its result. The button only sets
 * Parent._mainExec to Finish; the coroutines below switch the view or turn the pages of the drop
 * list. The two page steps cast _view to ResultView, so they may run only while that view is the
 * current one.
 */
namespace KelvApp;

public sealed partial class FreePractice
{
    /// <summary>The time is up: one button collects the result.</summary>
    public sealed class EndView : BaseView
    {
        readonly Text _timeText;
        readonly QRWCommonButton _resultButton;
        readonly List<Text> _resultButtonTextList;

        public EndView(FreePractice parent, Node root)
            : base(parent, root)
        {
            var block = root.Get("FinishProcess/FinishProcess");
            AnimatorList.Add(block.Get<Animator>());
            _timeText = block.Get<Text>("Time/txt_Finish");
            _resultButton = block.Get<QRWCommonButton>("Btn_Result/button");
            _resultButtonTextList = Captions(_resultButton.Node, "Button/{0}/txt_{1}");
        }

        public override void Init()
        {
            _timeText.Value = Texts.common_completion;
            _resultButton.SetOnClick(() =>
            {
                _sound.PlaySe(Sound.Se.DECISION);
                Parent.ResetCommonActive();
                Parent._mainExec = MainExec.Finish;
            });
            _resultButtonTextList.ForEach(text => text.Value = Texts.voluntary_practice_to_result);
        }
    }

    IEnumerator EndStep()
    {
        // Both loads run beside the view change, while PlayHarmonyMake starts only once that
        // change has completed.
        StartRoutine(LoadSpineChara());
        StartRoutine(LoadHarmonyMake());
        yield return ChangeViewStep(ViewType.End);
        StartRoutine(PlayHarmonyMake());
    }

    IEnumerator ResultStep() => ChangeViewStep(ViewType.Result);

    /// <summary>
    /// A turn asked for by a click sounds TAB; when _mainExec holds another value, the same step
    /// sounds COUNT.
    /// </summary>
    IEnumerator ResultPagePrevStep()
    {
        yield return ((ResultView)_view!).SetDropItemListPrevPage(
            _mainExec == MainExec.ResultPagePrevClick ? Sound.Se.TAB : Sound.Se.COUNT
        );
    }

    IEnumerator ResultPageNextStep()
    {
        yield return ((ResultView)_view!).SetDropItemListNextPage(
            _mainExec == MainExec.ResultPageNextClick ? Sound.Se.TAB : Sound.Se.COUNT
        );
    }
}
