/*
 * Loads the icons of the menu's rewards and pages through them on a timer. The view's FadeIn runs
 * LoadItemIcon to its end, then starts PlayDropItemFade as a separate routine that calls
 * UpdateDropItem every frame until FadeOut stops it. Page and alpha both follow from _elapsedTime,
 * which Init sets back to 0, and the same six ExpectedDropItem nodes serve every page.
 */
namespace KelvApp;

// The drops that the chosen menu may give, six at a time.
public sealed partial class FreePractice
{
    public sealed partial class EditView
    {
        IEnumerator LoadItemIcon()
        {
            // Requests the icons with no image to put them in; SetReward asks for the same
            // addresses when a page is shown. A reward without an address is skipped.
            foreach (var row in _dropItemDataList)
                if (ItemType.GetIconAddress(row.RewardType, row.RewardID) is { Length: > 0 } address)
                    _svrAssetManager.LoadTexture(
                        Parent.m_Reserve,
                        address,
                        (SvrAssetManager.D_TextureLoader?)null,
                        address
                    );
            yield return Wait.While(Parent.m_Reserve.Any);
        }

        IEnumerator PlayDropItemFade()
        {
            yield return null;
            while (true)
            {
                UpdateDropItem();
                yield return null;
            }
        }

        /// <summary>Six drops at a time; more than six turn page every 2.5 s, each page fading in and out.</summary>
        void UpdateDropItem()
        {
            float old = _elapsedTime;
            float now = _elapsedTime = old + App.Time.DeltaTime;
            int count = _dropItemDataList.Count;
            // Rounds up: 13 drops give (13 + 5) / 6 = 3 pages. No drops give 0, and the return
            // below keeps that from being a divisor.
            int pages = (count + _dropItemNodeCount - 1) / _dropItemNodeCount;
            if (pages == 0)
            {
                _dropItemNodeList.ForEach(node => node.SetAlpha(0));
                return;
            }
            int page = (int)(now / _dropItemLoopPeriod) % pages;
            int oldPage = (int)(old / _dropItemLoopPeriod) % pages;
            float t = now % _dropItemLoopPeriod;
            float half = _dropItemFadeTime / 2;
            // With half at 0.2 s, t = 0, 0.1 and 0.2 give 0, 0.5 and 1, and t = 2.3, 2.4 and 2.5
            // run back from 1 to 0. A single page stays at 1.
            float alpha =
                count <= _dropItemNodeCount ? 1
                : t < half ? (MathF.Cos((t - half) * _coefficient) + 1) / 2
                : t > _dropItemLoopPeriod - half
                    ? (MathF.Cos((t - (_dropItemLoopPeriod - half)) * _coefficient) + 1) / 2
                : 1;
            for (int j = 0; j < _dropItemNodeCount; j++)
            {
                int k = page * _dropItemNodeCount + j;
                if (k >= count)
                {
                    _dropItemNodeList[j].SetAlpha(0);
                    continue;
                }
                // The reward is set only when the page turns, not every frame. A single page never
                // turns, so the first update, where old is still 0, has to fill it.
                if (page != oldPage || old == 0)
                    _dropItemNodeList[j].SetReward(Parent, _dropItemDataList[k]);
                _dropItemNodeList[j].SetAlpha(alpha);
            }
        }
    }

    /// <summary>One drop the menu may give, with its count.</summary>
    public sealed class ExpectedDropItem(Node root)
    {
        readonly CanvasGroup _canvasGroup = root.Get<CanvasGroup>();
        readonly RawImage _iconRawImage = root.Get<RawImage>("Icon");
        readonly Text _countText = root.Get<Text>("Num/Text");
        readonly Node _getIconObj = root.Get("Get");

        public void SetAlpha(float alpha) => _canvasGroup.Alpha = alpha;

        public void SetReward(FreePractice screen, MFreePracticeReward.One? reward)
        {
            _getIconObj.SetActive(false);
            // Term passes null to empty the node when the view leaves.
            if (reward is null)
            {
                _countText.Value = "";
                _iconRawImage.Texture = Util.LoadDefaultSprite().Texture;
                return;
            }
            _countText.FontSize = 14;
            _countText.SetScaledText(string.Format(screen.Texts.SYS_FMT_PIECEL, reward.RewardNum));
            if (ItemType.GetIconAddress(reward.RewardType, reward.RewardID) is { Length: > 0 } address)
                screen._svrAssetManager.LoadTexture(screen.m_Reserve, address, _iconRawImage);
        }
    }
}
