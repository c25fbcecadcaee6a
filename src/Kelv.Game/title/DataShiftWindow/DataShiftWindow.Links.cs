/*
 * Links the player's account to outside services and unlinks it, with one row per service.
 * Pressing a row's button only stores a request in m_MainExec; the StepLink coroutines do the
 * work: log in, ask the server who holds the service's user, then go on to Link or Unlink. Rows
 * change only after a step has succeeded, so they keep showing the last confirmed state. Failures
 * are left in the service's result, which StepLink reports once at the end.
 */
namespace KelvApp;

public sealed partial class DataShiftWindow
{
    /// <summary>A service's row, which shows either its link button or its unlink button.</summary>
    sealed class LinkButton
    {
        public QRWCommonButton Link { get; }
        public QRWCommonButton Unlink { get; }

        public LinkButton(Node row, ScrollView scroll)
        {
            Link = row.Get<QRWCommonButton>("Btn_link/button_076_normal");
            Unlink = row.Get<QRWCommonButton>("Btn_linkCancel/button_077_normal");
            foreach (var button in new[] { Link, Unlink })
            {
                // The buttons lie inside the scrolled page, so they are tied to its scroll view
                // for drags that begin on them.
                button.SetDragDistance(true);
                button.SetScrollRect(scroll);
            }
            SetLink(false);
        }

        /// <summary>
        /// The Unlink button's own active flag is the state; there is no separate field to keep in
        /// step, and it holds even when the row itself is hidden.
        /// </summary>
        public bool IsLink => Unlink.Node.ActiveSelf;

        public void SetLink(bool isLinked)
        {
            Link.Node.SetActive(!isLinked);
            Unlink.Node.SetActive(isLinked);
        }
    }

    LinkButton storeRow;
    LinkButton twitterRow;
    LinkButton facebookRow;

    /// <summary>
    /// Tells the service whose request is in progress that the app was paused or resumed; other
    /// requests need no notice.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (m_MainExec == MainExec.ACCOUNT_FACEBOOK)
            FacebookIF.ApplicationPause(paused);
        else if (m_MainExec == MainExec.ACCOUNT_TWITTER)
            TwitterIF.ApplicationPause(paused);
    }

    /// <summary>
    /// Assigns the three rows, so it has to run before any link step uses them.
    /// </summary>
    void InitLinks(DBConnect.LinkData status, ScrollView scroll)
    {
        LinkButton Bind(string name, int flag, MainExec request)
        {
            var row = new LinkButton(content.Get("SocialAccount/" + name), scroll);
            // Both buttons raise the same request, because StepLink works out the direction
            // itself.
            foreach (var button in new[] { row.Link, row.Unlink })
            {
                button.SetOnClick(() =>
                {
                    PlaySe(Sound.Se.CHOICE);
                    m_MainExec = request;
                });
            }
            // Only LINK_ON counts as linked; any other flag shows the link button.
            row.SetLink(flag == LINK_ON);
            return row;
        }

        storeRow = Bind("GameCenter_GooglePlay", status.playGame, MainExec.ACCOUNT_STORE);
        twitterRow = Bind("Twitter", status.twitter, MainExec.ACCOUNT_TWITTER);
        facebookRow = Bind("Facebook", status.facebook, MainExec.ACCOUNT_FACEBOOK);
    }

    IEnumerator StepLinkStore() => GooglePlayGameLink();

    /// <summary>
    /// The store services all work on storeRow, as the page has a single row for them.
    /// </summary>
    IEnumerator GooglePlayGameLink() => StepLink(PlatformAccount.GooglePlay, storeRow);

    IEnumerator GameCenterLink() => StepLink(PlatformAccount.GameCenter, storeRow);

    IEnumerator SignInWithAppleIFLink() => StepLink(PlatformAccount.SignInWithApple, storeRow);

    IEnumerator StepLinkTwitter() => StepLink(PlatformAccount.Twitter, twitterRow);

    IEnumerator StepLinkFaceBook() => StepLink(PlatformAccount.Facebook, facebookRow);

    /// <summary>Either button of a row starts this: what follows depends on whom the service's user is linked to.</summary>
    IEnumerator StepLink(PlatformAccount service, LinkButton row)
    {
        yield return service.Login();
        if (service.Succeeded)
        {
            yield return Fetch(service.SendInfo());
            // Read straight after Fetch, since the next request puts its own reply in the same
            // place.
            var account = new DBConnect.AccountData(Db.m_ResponseJson);
            // For services other than Google Play there are three cases: a free user is linked
            // directly, one linked to this player is unlinked, and one linked to somebody else
            // goes to Link with that holder, to be confirmed first.
            bool isTaken = account.linked == LINK_ON;
            // Google Play Games goes by the player's own status, whoever the signed-in user belongs to.
            bool isOwn = service == PlatformAccount.GooglePlay ? row.IsLink : isTaken && account.isYourself == LINK_ON;
            yield return isOwn ? Unlink(service, row) : Link(service, row, isTaken ? account : null);
        }
        // Tested again instead of using an else, because Link or Unlink may have failed after a
        // good login.
        if (!service.Succeeded)
            yield return LinkErrorDlg(service.Result());
    }

    /// <param name="holder">The other player whose link this would replace.</param>
    IEnumerator Link(PlatformAccount service, LinkButton row, DBConnect.AccountData? holder)
    {
        if (holder is not null)
        {
            yield return DataShiftAlreadyDlg(holder);
            if (!OverlayDialog.WasConfirmed)
                yield break;
        }
        // The argument says that an existing link is to be replaced, which is true only after the
        // player has agreed to it above.
        yield return service.Link(holder is not null);
        // Leaves quietly, as StepLink shows the error.
        if (!service.Succeeded)
            yield break;
        row.SetLink(true);
        yield return Link_LinkSucceededDlg();
    }

    IEnumerator DataShiftAlreadyDlg(DBConnect.AccountData account) =>
        Overlay("DataShift_Already").Describe(account).Ask();

    IEnumerator Link_LinkSucceededDlg() =>
        NormalDialogStep(STR_TABLE.DATASHFIT_HEADING_LINKDONE, STR_TABLE.DATASHFIT_CONTENT_LINKDONE);

    IEnumerator Link_UnlinkCheckDlg() =>
        NormalDialogStep(
            STR_TABLE.DATASHFIT_HEADING_UNLINKCHECKDLG,
            STR_TABLE.DATASHFIT_CONTENT_UNLINKCHECKDLG,
            NormalDialog.TYPE.CHECK
        );

    IEnumerator Link_UnlinkSucceededDlg() =>
        NormalDialogStep(
            STR_TABLE.DATASHFIT_HEADING_UNLINKSUCCEEDEDDLG,
            STR_TABLE.DATASHFIT_CONTENT_UNLINKSUCCEEDEDDLG
        );

    IEnumerator Unlink(PlatformAccount service, LinkButton row)
    {
        yield return Link_UnlinkCheckDlg();
        // Anything but a clear decision leaves the link as it is, before a request is sent.
        if (LastPressState != PRESS_STATE.DECISION)
            yield break;
        yield return Fetch(service.SendUnlink());
        service.ReadUnlink(Db.m_ResponseJson, out var canceled);
        // Only the value 1 confirms the unlinking; otherwise the row stays linked and no success
        // is announced.
        if (canceled != 1)
            yield break;
        row.SetLink(false);
        yield return Link_UnlinkSucceededDlg();
    }

    /// <summary>
    /// Results without a text of their own fall back to the unknown error.
    /// </summary>
    IEnumerator LinkErrorDlg(LinkResult result) =>
        NormalDialogStep(
            STR_TABLE.DATASHFIT_HEADING_LINK,
            result switch
            {
                LinkResult.TRANSACTION_ERROR => STR_TABLE.DATASHFIT_CONTENT_TRANSACTION,
                LinkResult.AUTHENTICATE_FAILED => STR_TABLE.DATASHFIT_CONTENT_AUTHENTICATE,
                LinkResult.CONNECTION_ERROR => STR_TABLE.DATASHFIT_CONTENT_CONNECTION,
                _ => STR_TABLE.DATASHFIT_CONTENT_UNKNOWN,
            }
        );
}
