namespace KelvApp;

public sealed partial class MCard
{
    public sealed partial class One
    {
        const int NormalImage = 1;
        const int BloomedImage = 2;

        public bool IsOneLayer(int imageNo) => ByImage(imageNo, one_layer_flag, one_layer_flag_after, false);

        public bool IsKakudai(int imageNo) => imageNo == BloomedImage ? kakudai_flag_after : kakudai_flag;

        /// <summary>How far the still stands from the picture's middle, for the image shown.</summary>
        public int StillShift(int imageNo) => imageNo == BloomedImage ? card_bg_pos_after : card_bg_pos;

        public string GetFrameName(int imageNo) => ByImage(imageNo, special_waku, special_waku_after, "");

        public bool IsBlur(int imageNo) =>
            rarity <= CardRarity.SR && ByImage(imageNo, !bg_blur_off_flag, !bg_blur_off_flag_after, false);

        public bool IsOneLayer(bool imageChange) => imageChange ? one_layer_flag_after : one_layer_flag;

        public bool IsLayerFront(bool imageChange) => imageChange ? still_flag_after : still_flag;

        public bool IsLayerEffect(bool imageChange) => imageChange ? effect_flag_after : effect_flag;

        static T ByImage<T>(int imageNo, T normal, T bloomed, T otherwise) =>
            imageNo switch
            {
                NormalImage => normal,
                BloomedImage => bloomed,
                _ => otherwise,
            };
    }
}
