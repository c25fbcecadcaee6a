namespace KelvApp;

/// <summary>The rules for the names that a player types, at the first entry and in the profile.</summary>
static class NameInput
{
    /// <summary>Shows a name, and has what is typed over it cleaned and cut when the editing ends.</summary>
    public static InputField Bind(InputField field, string name, int limit, Action<string>? store = null)
    {
        field.Value = name;
        field.EditEnded = text =>
        {
            field.Value = UIHelper.InputField_OnEndEdit(text, limit);
            store?.Invoke(field.Value);
        };
        return field;
    }

    /// <summary>Sends names. A refused word or letter is explained; any other failure ends at the title.</summary>
    /// <param name="connecting">Shows the connecting indicator while the request is out.</param>
    public static IEnumerator Send(SubScene host, IEnumerator request, SimpleFunc onAccepted, bool connecting)
    {
        yield return connecting ? Root.Get().Connecting(request) : request;
        var db = DBConnect.Get();
        if (db.IsCompleted)
        {
            onAccepted();
            yield break;
        }

        yield return (db.m_Status, db.m_ResultCode) switch
        {
            (DBConnect.Status.SUCCESSED, DBConnect.ResultCode.IncludeNgWord) => host.NGWordErrorDialogStep(),
            (DBConnect.Status.SUCCESSED, DBConnect.ResultCode.InvalidInputParameter) => host.NGLetterErrorDialogStep(),
            _ => host.ConnectErrorDialogStep(db),
        };
    }
}
