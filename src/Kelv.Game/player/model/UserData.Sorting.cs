/*
 * Keeps a filter and an order flag for each of five list screens and moves each pair to and from
 * LocalSave. A load puts a fresh filter in the field and hands it over together with the flag by
 * reference; a save passes the pair as it stands. The pairs share nothing, so one can be loaded or
 * saved without the others.
 */
namespace KelvApp;

public sealed partial class UserData
{
    // A list screen loads its filter before it reads it.
    public ProfSortFilter profSortFilter;
    public bool profSortOrder;
    public CardSortWindow.CardSortFilter cardSortFilter;
    public bool cardSortOrder;
    public AssistCardSortWindow.AssistCardSortFilter assistCardSortFilter;
    public bool assistCardSortOrder;
    public SkillSortWindow.SkillSortFilter skillSortFilter;
    public bool skillSortOrder;
    public FavoriteStorySortWindow.FavoriteStorySortFilter favoriteStorySortFilter;
    public bool favoriteStorySortOrder;

    /// <summary>
    /// The field is replaced before the call, so a filter fetched from it earlier is not the one
    /// that a later save writes.
    /// </summary>
    public void LoadProfCardSort() => LocalSave.LoadProfCardSort(profSortFilter = new(), ref profSortOrder);

    public void SaveProfCardSort() => LocalSave.SaveProfCardSort(profSortFilter, profSortOrder);

    public void LoadCardSort() => LocalSave.LoadCardSort(cardSortFilter = new(), ref cardSortOrder);

    public void SaveCardSort() => LocalSave.SaveCardSort(cardSortFilter, cardSortOrder);

    public void LoadAssistCardSort() =>
        LocalSave.LoadAssistCardSort(assistCardSortFilter = new(), ref assistCardSortOrder);

    public void SaveAssistCardSort() => LocalSave.SaveAssistCardSort(assistCardSortFilter, assistCardSortOrder);

    public void LoadSkillSort() => LocalSave.LoadSkillSort(skillSortFilter = new(), ref skillSortOrder);

    public void SaveSkillSort() => LocalSave.SaveSkillSort(skillSortFilter, skillSortOrder);

    public void LoadFavoriteStorySort() =>
        LocalSave.LoadFavoriteStorySort(favoriteStorySortFilter = new(), ref favoriteStorySortOrder);

    public void SaveFavoriteStorySort() =>
        LocalSave.SaveFavoriteStorySort(favoriteStorySortFilter, favoriteStorySortOrder);
}
