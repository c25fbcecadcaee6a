/*
 * Shows the player's gems, money and stamina in one of several header variants and brings them up
 * to date. BindHeader finds the variants and wires their buttons; the Change methods then pick the
 * one on show. UpdateUserData drives the refresh: currencies and badges are rewritten only when
 * isUpdateFlag is up, while stamina is looked at each time. UpdateCurrencies also chooses the
 * member base that UpdateStamina writes to, so it has to come first.
 */
namespace KelvApp;

public sealed partial class Common
{
    /// <summary>The most gems that the header shows.</summary>
    public const int MAX_VALUE = 9_999_999;

    /// <summary>The next refresh rewrites the gems, the money and the badges.</summary>
    public bool isUpdateFlag = true;

    /// <summary>The next refresh rewrites the stamina and its gauge.</summary>
    public bool GageUpdateFlag = true;

    /// <summary>
    /// The gem counters share a format but have a cache each, because one refresh may hand them
    /// three different numbers.
    /// </summary>
    readonly CachedText<int> gemText = new(Gems);
    readonly CachedText<int> paidGemText = new(Gems);
    readonly CachedText<int> freeGemText = new(Gems);
    readonly CachedText<long> moneyText = new(Util.CammaText);
    /// <summary>
    /// Minutes and seconds, each padded to two digits: 245 seconds gives "04:05".
    /// </summary>
    readonly CachedText<long> recoveryText = new(seconds => $"{seconds / 60 % 60:00}:{seconds % 60:00}");
    readonly CachedText<(int Now, int Most)> staminaText = new(stamina => $"{stamina.Now}/{stamina.Most}");

    // A frame may leave any of the header's variants out; the switches pass a missing one by.
    Node? commonHeaderNormalRect_;
    Node? commonHeaderMemberRect_;
    Node? commonHeaderDiaShopRect_;
    Node? commonHeaderPracticeRect_;

    /// <summary>"HeaderBase", or "HeaderBase_1" with its room for more money; chosen at each refresh.</summary>
    Node? commonHeaderMemberBaseTf;

    public void SetUpdate(bool flag = true) => isUpdateFlag = flag;

    public void GageUpdate(bool flag = true) => GageUpdateFlag = flag;

    /// <summary>
    /// Like the other Change methods, this only swaps the visible variant and raises neither
    /// refresh flag.
    /// </summary>
    public void ChangeHeaderShort() => ShowHeader(commonHeaderNormalRect_);

    public void ChangeHeaderNormal() => ShowHeader(commonHeaderMemberRect_);

    public void ChangeHearderGacha() => ShowHeader(commonHeaderDiaShopRect_);

    public void ChangeHeaderPractice() => ShowHeader(commonHeaderPracticeRect_);

    public void HeaderRightAnimIn() => Play(headerRightAnim_, "CommonHeaderRight_FadeIn");

    public void HeaderRightAnimOut() => Play(headerRightAnim_, "CommonHeaderRight_FadeOut");

    /// <summary>
    /// Only the basic variant has this animator, so the two fades leave the member, shop and
    /// practice variants as they are.
    /// </summary>
    Animator headerRightAnim_ => frame.Get<Animator>(HeaderBlock + "/HeaderBaseObj");

    /// <summary>Brings the frame up to date with the player. The owner calls it every frame.</summary>
    public void UpdateUserData()
    {
        var player = UserData.Get();
        if (isUpdateFlag)
        {
            // Lowered before the work, so a request raised during the refresh is kept for the next
            // one.
            isUpdateFlag = false;
            UpdateCurrencies(player);
            UpdateBadges(player);
        }
        // Runs even without a request, because the recovery countdown changes with time alone.
        UpdateStamina(player);
        player.SetEventServiceTimeObj(0, m_VisitObj, null);
        UpdatePracticeIcon();
    }

    /// <summary>
    /// Caps the shown number, not the player's: 12,345,678 gems appear as 9,999,999.
    /// </summary>
    static string Gems(int count) => Util.CammaText(Math.Min(count, MAX_VALUE));

    void BindHeader()
    {
        var header = frame.Get(HeaderBlock);
        commonHeaderNormalRect_ = header.Find("HeaderBaseObj");
        commonHeaderMemberRect_ = header.Find("HeaderBaseMemberObj");
        commonHeaderDiaShopRect_ = header.Find("HeaderBaseDiaShopObj");
        commonHeaderPracticeRect_ = header.Find("HeaderBasePracticeObj");
        // A newly bound header starts with the basic variant and hides the rest.
        ChangeHeaderShort();
        foreach (var button in header.AllBelow<QRWCommonButton>())
            button.SetOnClick(() => OnHeaderButton(Choice(button.Node)));
        // The basic and practice bases carry the toolkit's own buttons, whose handler replaces any set before.
        foreach (var button in header.AllBelow<Button>())
            button.Clicked = () => OnHeaderButton(Choice(button.Node));
        // The back button sits in the title block, outside the header searched above, so it is
        // wired on its own.
        frame.Get<QRWCommonButton>(TitleBlock + "/BackButtonObj/Base/BackButton").SetOnClick(OnBackButton);
    }

    /// <summary>
    /// The node's name decides, so a header button with any name but "AddDiaButton" counts as a
    /// request to heal stamina. The names come from the template.
    /// </summary>
    static HeaderButton Choice(Node button) =>
        button.Name == "AddDiaButton" ? HeaderButton.HEADER_DIA_TAB : HeaderButton.HEADER_HEAL_STAMINA;

    /// <summary>
    /// If the wanted variant is missing, shown is null, no variant matches it and the others are
    /// all hidden.
    /// </summary>
    void ShowHeader(Node? shown)
    {
        foreach (
            var variant in new[]
            {
                commonHeaderNormalRect_,
                commonHeaderMemberRect_,
                commonHeaderDiaShopRect_,
                commonHeaderPracticeRect_,
            }
        )
            variant?.SetActive(variant == shown);
    }

    /// <summary>
    /// Touches each child of the same parent, so the parent must hold nothing but alternatives.
    /// Here those are "HeaderBase" and "HeaderBase_1".
    /// </summary>
    static void ShowOnly(Node shown)
    {
        var siblings = shown.Parent!.Children;
        for (int i = 0; i < siblings.Count; i++)
            siblings[i].SetActive(siblings[i] == shown);
    }

    void UpdateCurrencies(UserData player)
    {
        // The basic base is written even while hidden; the shop and member variants only while
        // active.
        normalBase.Dia.Value = gemText.For(player.coin);
        if (commonHeaderDiaShopRect_ is { ActiveSelf: true } diaShop)
        {
            diaShopTexts ??=
            [
                .. new[] { "Dia_1", "Dia_2", "Dia_3" }.Select(name => diaShop.Get<Text>("HeaderBaseDiaShop/" + name)),
            ];
            diaShopTexts[0].Value = gemText.For(player.coin);
            diaShopTexts[1].Value = paidGemText.For(player.payment);
            diaShopTexts[2].Value = freeGemText.For(player.mc);
        }
        if (commonHeaderMemberRect_ is not { ActiveSelf: true } member)
            return;
        // Money of 9,999,999 still fits the ordinary base; from 10,000,000 the wider one is used,
        // and found on its first use. Unlike gems, money is not capped.
        var memberBase =
            player.money > MAX_VALUE ? wideMemberBase ??= new(member.Get("HeaderBase_1")) : this.memberBase;
        // Kept for UpdateStamina, which writes to the member base chosen here.
        commonHeaderMemberBaseTf = memberBase.Node;
        ShowOnly(commonHeaderMemberBaseTf);
        memberBase.Dia.Value = gemText.For(player.coin);
        memberBase.Bp.SetScaledText(moneyText.For(player.money));
    }

    void UpdateStamina(UserData player)
    {
        ReadOnlySpan<HeaderBase> bases = commonHeaderMemberRect_ is { ActiveSelf: true }
            ? [normalBase, commonHeaderMemberBaseTf == wideMemberBase?.Node ? wideMemberBase! : memberBase]
            : [normalBase];
        if (player.staminaMax >= 1)
        {
            // Called before stamina is read, so that the test and the countdown below use the
            // value it leaves.
            player.StaminaPastTime();
            // Stamina above the maximum counts as full too. The countdown then reads "00:00" and
            // the next recovery time is not asked for.
            bool isFull = player.stamina >= player.staminaMax;
            long seconds = isFull ? 0 : player.NextUpdateStaminaSec();
            // While stamina is below the maximum the flag goes up at each refresh, so the number
            // and gauge are rewritten along with the countdown.
            GageUpdateFlag |= !isFull;
            foreach (var header in bases)
                header.StaminaTime.Value = recoveryText.For(seconds);
        }
        if (!GageUpdateFlag)
            return;
        GageUpdateFlag = false;
        string stamina = staminaText.For((player.stamina, player.staminaMax));
        foreach (var header in bases)
        {
            header.Stamina.Value = stamina;
            // The cast comes before the division, as whole numbers would give 0 for any partly
            // filled gauge: 30 of 120 becomes 0.25. A maximum below 1 shows an empty gauge instead
            // of dividing by zero.
            header.StaminaGauge.FillAmount = player.staminaMax < 1 ? 0 : (float)player.stamina / player.staminaMax;
        }
        // The practice variant has only the stamina number, without a gauge or countdown to fill.
        if (commonHeaderPracticeRect_ is { ActiveSelf: true } practice)
            (practiceStamina ??= practice.Get<Text>("HeaderBasePractice/Stamina")).Value = stamina;
    }

    // The header's parts are found once, as they are first written: the header is refreshed at every step.
    HeaderBase normalBase => field ??= new(frame.Get(HeaderBlock + "/HeaderBaseObj/HeaderBase"));
    HeaderBase memberBase => field ??= new(frame.Get(HeaderBlock + "/HeaderBaseMemberObj/HeaderBase"));
    /// <summary>
    /// Stays null until the money first exceeds MAX_VALUE.
    /// </summary>
    HeaderBase? wideMemberBase;
    /// <summary>
    /// Paid and free gems follow the total, in the order "Dia_1", "Dia_2", "Dia_3";
    /// UpdateCurrencies relies on these positions.
    /// </summary>
    Text[]? diaShopTexts;
    Text? practiceStamina;

    /// <summary>A base of the header, with its gems, money and stamina.</summary>
    sealed class HeaderBase(Node node)
    {
        public Node Node => node;
        public Text Dia => field ??= node.Get<Text>("Dia");
        /// <summary>
        /// The basic base has no "Bp" text. Looking it up only when read lets this class serve that
        /// base as well.
        /// </summary>
        public Text Bp => field ??= node.Get<Text>("Bp");
        public Text StaminaTime => field ??= node.Get<Text>("StaminaTime");
        public Text Stamina => field ??= node.Get<Text>("Stamina");
        public Image StaminaGauge => field ??= node.Get<Image>("StaminaGauge");
    }
}
