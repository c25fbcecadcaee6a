/*
 * Lets the player choose how many recoveries to buy and leaves the answer in IsDecision, UseNum
 * and HealNum, which RecoveryCheckDlg reads once Proc has ended. One instance serves repeated
 * openings: the constructor does the wiring that stays the same, and Proc sets step, heal and
 * maximum afresh for the chosen means. Button callbacks change the count or leave a request in
 * MainExec, and the loop in Proc picks that request up, so follow-up messages run inside the
 * coroutine. While the dialog is open UseNum is in units of cost, and Decide turns it into a
 * number of recoveries as the loop ends.
 */
namespace KelvApp;

public sealed partial class LPRecoveryWindow
{
    /// <summary>How many recoveries to buy: counts in steps of the cost of one, up to what is owned and what fits.</summary>
    public sealed class LPRecoverySelectDialog
    {
        readonly Node dialog;
        readonly Node window;
        readonly QRWCommonButton all;
        readonly QRWCommonButton plus;
        readonly QRWCommonButton minus;
        readonly QRWCommonButton ok;
        /// <summary>
        /// The limits, step and the open count are all in cost units (gems or drinks), while heal
        /// is the stamina one recovery gives. With a step of 30 and 100 gems owned, the count can
        /// be 30, 60 or 90.
        /// </summary>
        int minimum;
        int maximum;
        int step;
        int heal;
        /// <summary>
        /// True from the end of the loop in Proc until the next opening; Add and AddAll do nothing
        /// while it is set.
        /// </summary>
        bool closing;

        public LPRecoverySelectDialog(LPRecoveryWindow owner, Node holder)
        {
            (LPRecoveryWin, dialog) = (owner, holder);
            window = holder.Get("window_011");
            all = window.Get<QRWCommonButton>("UseNum/Btn_All/button_059_normal");
            plus = window.Get<QRWCommonButton>("UseNum/Btn_Plus/button_034_normal");
            minus = window.Get<QRWCommonButton>("UseNum/Btn_Minus/button_035_normal");
            ok = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            HideIcons();
            window.Get<Text>("Item/txt_ItemName").Value = "";
            window.Get<Text>("Item/txt_Info_1").Value = "";
            window.Get<Text>("UseNum/label_UseNum/txt_UseNum").Value = "0";
            string link = MasterData.Get().mUtility.special_commercial_code_link;
            foreach (var text in window.Get("Btn_TextLink").AllBelow<Text>())
                text.Value = link;
            // The template builds this dialog visible, so it has to be switched off here until
            // Proc shows it.
            holder.SetActive(false);
            window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => MainExec = MainExec.CLOSE);
            ok.SetOnClick(() => MainExec = MainExec.DECISION);
            window.Get<QRWCommonButton>("Btn_TextLink/button").SetOnClick(() => MainExec = MainExec.TOKUSHO);
            // Hiding the parents removes the whole button slots, which leaves the count at the
            // single step Proc starts from; OK and Cancel stay usable.
            if (Tutorial.SealLPRecovery)
                foreach (var button in new[] { all, plus, minus })
                    button.Node.Parent!.SetActive(false);
        }

        /// <summary>
        /// The request waiting for the loop in Proc. A later tap overwrites an earlier one that has
        /// not been handled yet.
        /// </summary>
        public MainExec MainExec { get; set; }
        /// <summary>
        /// Cleared when Proc starts and set only by Decide. Check it before using UseNum or
        /// HealNum, because after a cancel UseNum is still in cost units.
        /// </summary>
        public bool IsDecision { get; private set; }

        /// <summary>The count while open; after a decision, the number of recoveries.</summary>
        public int UseNum { get; private set; }
        /// <summary>
        /// Total stamina of the decision, not of one recovery; it holds 1 from the opening until
        /// Decide runs.
        /// </summary>
        public int HealNum { get; private set; }
        public LPRecoveryWindow LPRecoveryWin { get; }

        /// <summary>
        /// The recovery types share one dialog, so everything specific to a type is hidden before
        /// Proc shows what the current one needs. Otherwise the icon of the previous opening would
        /// stay beside the new one.
        /// </summary>
        void HideIcons()
        {
            foreach (string icon in (string[])["icon_kakinseki", "icon_present", "icon_drink"])
                window.Get($"Item/parts_var3_shopbase_02/{icon}").SetActive(false);
            window.Get("Btn_TextLink").SetActive(false);
        }

        /// <summary>
        /// Runs one opening from the reset of the state to the closing animation. The caller must
        /// wait for it to end before reading the result; itemId matters only for the drinks, since
        /// the jewel case takes its values from the utility table.
        /// </summary>
        public IEnumerator Proc(RECOVERY_TYPE type, int itemId)
        {
            (MainExec, IsDecision, HealNum, closing) = (MainExec.NONE, false, 1, false);
            window.Get<Text>("UseNum/label_UseNum/txt_UseNum").Value = "0";
            HideIcons();
            var (utility, user) = (MasterData.Get().mUtility, UserData.Get());
            var item = MasterData.Get().mItem.Get(itemId);
            string icon,
                name,
                info;
            switch (type)
            {
                // Gems are counted in steps of the price of one recovery. Both drink cases use a
                // step of 1, so there the count and the number of recoveries are the same.
                case RECOVERY_TYPE.JEWEL:
                    (icon, name, info) = ("icon_kakinseki", utility.unit_text_dia, utility.lp_recovery_jewel);
                    (step, heal, maximum) = (utility.stamina_heal_dia_cost, utility.stamina_heal_dia_value, user.coin);
                    // The link is shown for jewels alone, so TOKUSHO can be requested only when
                    // the count is in gems.
                    window.Get("Btn_TextLink").SetActive(true);
                    break;
                case RECOVERY_TYPE.HEALTH_DRINK:
                    (icon, name, info) = ("icon_drink", utility.item_lp_recovery, utility.lp_recovery_drink);
                    (step, heal, maximum) = (1, item?.stamina_heal ?? 0, user.HaveItemNum(itemId));
                    break;
                default:
                    var expiry = item?.expire ?? new Date();
                    (icon, name) = ("icon_present", utility.item_limited_lp_recovery.WithLineBreaks());
                    info = string.Format(
                        STR_TABLE.LPREC_FMT_INFO,
                        utility.lp_recovery_drink,
                        expiry.Year,
                        expiry.Month,
                        expiry.Day,
                        expiry.Hour,
                        expiry.Minute
                    );
                    (step, heal, maximum) = (1, item?.stamina_heal ?? 0, user.HaveItemNum(itemId));
                    break;
            }
            window.Get($"Item/parts_var3_shopbase_02/{icon}").SetActive(true);
            window.Get<Text>("Item/txt_ItemName").Value = name;
            window.Get<Text>("Item/txt_Info_1").Value = info;
            // The dialog opens at one recovery, which is also the least that can be chosen: at a
            // price of 30 the text starts at 30, not at 1.
            minimum = step;
            UseNum = step;

            foreach (var button in new[] { all, plus, minus })
                button.OnReset();
            // Keep-hold buttons fire even when they look disabled, so the count itself holds the limits.
            plus.SetOnKeepHold(() => Add(Math.Max(step, 1)));
            // Math.Max keeps the delta away from zero, because Add divides by it.
            minus.SetOnKeepHold(() => Add(-Math.Max(step, 1)));
            all.SetOnClick(AddAll);
            // A disabled All button still answers a tap, and shows the same message whether the
            // stock or the stamina cap disabled it.
            all.SetOnDisableClick(() => MainExec = MainExec.ERROR_PLUS);
            Refresh();

            dialog.SetActive(true);
            Sound.Get().PlaySe(Sound.Se.MENU);
            var anim = window.Get<Animator>();
            yield return UIHelper.WaitAnimation(anim, "In");

            while (true)
            {
                // When ProcCommon returns true the dialog ends in any case. A close or decision
                // tapped just before is still honoured; with any other request IsDecision stays
                // false and the caller treats it as a cancel.
                if (LPRecoveryWin.ProcCommon())
                {
                    if (MainExec == MainExec.CLOSE)
                    {
                        Sound.Get().PlaySe(Sound.Se.CANCEL);
                        IsDecision = false;
                    }
                    else if (MainExec == MainExec.DECISION)
                        Decide();
                    break;
                }
                if (MainExec == MainExec.DECISION)
                {
                    Sound.Get().PlaySe(Sound.Se.CHOICE);
                    Decide();
                    break;
                }
                if (MainExec == MainExec.CLOSE)
                {
                    Sound.Get().PlaySe(Sound.Se.CANCEL);
                    IsDecision = false;
                    break;
                }
                switch (MainExec)
                {
                    case MainExec.ERROR_LIFE:
                        yield return LPRecoveryWin.LifeErrorStep();
                        break;
                    case MainExec.ERROR_PLUS:
                        Sound.Get().PlaySe(Sound.Se.CANCEL);
                        yield return LPRecoveryWin.NormalDialogStep(
                            STR_TABLE.SYS_HEADING_CHECK,
                            STR_TABLE.SYS_CONTENT_ERR_PLUS
                        );
                        break;
                    case MainExec.ERROR_MINUS:
                        Sound.Get().PlaySe(Sound.Se.CANCEL);
                        yield return LPRecoveryWin.NormalDialogStep(
                            STR_TABLE.SYS_HEADING_CHECK,
                            STR_TABLE.SYS_CONTENT_ERR_MINUS
                        );
                        break;
                    case MainExec.TOKUSHO:
                        // UseNum is still in cost units here: with a step of 30 and a count of 90,
                        // the arguments are 3 recoveries and 90 gems.
                        yield return TokushoMonthlyPassStep(UseNum / Math.Max(step, 1), UseNum);
                        break;
                }
                // Clearing the request after the message has closed also drops taps stored while
                // it was open, and keeps the same message from returning on the next pass.
                MainExec = MainExec.NONE;
                yield return null;
            }
            // There is no yield between Decide and this line, so no callback can change the count
            // between them.
            closing = true;
            yield return UIHelper.WaitAnimation(anim, "Out");
            dialog.SetActive(false);
        }

        void Decide()
        {
            // The division must come first, as HealNum needs the number of recoveries. With a step
            // of 30, a heal of 50 and a count of 90, UseNum becomes 3 and HealNum 150.
            UseNum /= Math.Max(step, 1);
            HealNum = heal * UseNum;
            IsDecision = true;
        }

        /// <summary>
        /// Moves the count by one step, or leaves it alone and files the error for the loop in Proc
        /// to show. Refresh runs in either case, so the buttons match the count after their reset.
        /// </summary>
        void Add(int delta)
        {
            // The count is settled once the dialog starts to close: a tap on its way out must not change what is sent.
            if (closing)
                return;
            // For a plus, updated / delta is the new number of recoveries: 60 + 30 = 90, and 90 /
            // 30 = 3. For a minus the quotient is zero or negative, so the stamina test adds no
            // heal and going down is not stopped by the cap.
            int updated = UseNum + delta;
            var config = MasterData.Get().mUtility;
            if (updated > maximum)
            {
                all.OnReset();
                plus.OnReset();
                MainExec = MainExec.ERROR_PLUS;
            }
            else if (updated < minimum)
            {
                minus.OnReset();
                MainExec = MainExec.ERROR_MINUS;
            }
            else if (UserData.Get().stamina + heal * (updated / delta) > config.stamina_max)
            {
                all.OnReset();
                plus.OnReset();
                MainExec = MainExec.ERROR_LIFE;
            }
            else
            {
                Take(updated);
            }
            Refresh();
        }

        /// <summary>The count that fills stamina to the cap of recovery, or as much of it as can be paid.</summary>
        void AddAll()
        {
            if (closing)
                return;
            // The target here is DISABLE_HEAL_LP, whereas Add and Refresh measure against
            // stamina_max from the master data.
            int room = DISABLE_HEAL_LP - UserData.Get().stamina;
            if (room <= 0)
                return;
            int s = Math.Max(step, 1);
            // Rounds what is owned down to whole recoveries: 100 gems at a step of 30 give 90.
            int affordable = s * (maximum / s);
            // Rounds the recoveries up, so the last one may go past the target: with room for 120
            // and a heal of 50, (120 + 49) / 50 = 3 recoveries. The test for zero avoids a
            // division by zero when the item has no heal value.
            int needed = heal == 0 ? 0 : s * ((room + heal - 1) / heal);
            int target = Math.Min(affordable, needed);
            if (target == UseNum)
                MainExec = MainExec.ERROR_PLUS;
            else
                Take(target);
            Refresh();
        }

        /// <summary>Sounds the step of the count and takes the new count.</summary>
        void Take(int count)
        {
            Sound.Get().LoadAndPlaySe(LPRecoveryWin.SvrAssetMgr, Sound.Se.ADD_ITEM_BUTTON);
            UseNum = count;
        }

        /// <summary>
        /// Writes the count and looks one step ahead in both directions, so a button is disabled
        /// before the step that Add would refuse. It has to run after each change of UseNum.
        /// </summary>
        void Refresh()
        {
            window.Get<Text>("UseNum/label_UseNum/txt_UseNum").Value = UseNum.ToString();
            int s = step < 2 ? 1 : step;
            int stamina = UserData.Get().stamina;
            bool cannotAdd =
                stamina + heal * (UseNum / s + 1) > MasterData.Get().mUtility.stamina_max || UseNum + s > maximum;
            plus.SetDisable(cannotAdd);
            all.SetDisable(cannotAdd);
            minus.SetDisable(UseNum - s < minimum);
        }

        /// <summary>
        /// Shows the sales terms for the current choice; stepCount is the number of recoveries and
        /// diaCount the gems they cost. The scroll dialog is filled in the callback, and the
        /// caller's loop waits until it is closed.
        /// </summary>
        public IEnumerator TokushoMonthlyPassStep(int stepCount, int diaCount)
        {
            var utility = MasterData.Get().mUtility;
            Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
            yield return LPRecoveryWin.DriveSubScene<SimpleScrollDialog>(scroll =>
            {
                scroll.m_Title = utility.special_commercial_code_title;
                scroll.AddText(
                    SimpleScrollDialog.TitleDetailType.TITLE,
                    string.Format(utility.special_commercial_code_text_12, stepCount)
                );
                scroll.AddText(
                    SimpleScrollDialog.TitleDetailType.TITLE,
                    string.Format(utility.special_commercial_code_text_21, Util.CommaString(diaCount))
                );
                scroll.AddText(
                    SimpleScrollDialog.TitleDetailType.DETAIL,
                    utility.special_commercial_code_label_30,
                    utility.special_commercial_code_text_32
                );
                scroll.AddText(
                    SimpleScrollDialog.TitleDetailType.DETAIL,
                    utility.special_commercial_code_label_40,
                    utility.special_commercial_code_text_42
                );
                scroll.AddText(
                    SimpleScrollDialog.TitleDetailType.DETAIL,
                    utility.special_commercial_code_label_50,
                    utility.special_commercial_code_text_50
                );
                scroll.AddText(
                    SimpleScrollDialog.TitleDetailType.DETAIL,
                    utility.special_commercial_code_label_60,
                    utility.special_commercial_code_text_62
                );
            });
        }
    }
}
