/*
 * Saves, reloads and damages the game's local files. The Files table pairs each path with a save
 * action and a check that loads the file and compares, and the main theory runs that pair for one
 * path at a time. Restart stands between save and check, because both work on shared state
 * (Player, FreePracticeData, LocalSave and the disk) and values left in memory would make a check
 * pass without its file. The remaining tests cover missing, older and hand-written files, a change
 * of month and the two kinds of wipe, some of them borrowing the table's actions.
 */
using static KelvApp.AssistCardSortWindow;
using static KelvApp.CardSortWindow;
using static KelvApp.SkillSortWindow;

namespace KelvApp.Tests;

public class LocalSaveTests : CardTest
{
    /// <summary>
    /// The rows carry the ids that the Files entries use: character 1, banner 3, login bonus 6,
    /// campaign link 8 and trade goods 9. Changing an id here means changing it in the matching
    /// entry as well.
    /// </summary>
    public LocalSaveTests()
    {
        Master.mChara = MChara.Create(Csv("id,birth_story_id", "1,5", "2,0"));
        Master.mMypageBanner = MypageBanner.Create(Csv("id,is_big", "3,1", "4,0"));
        Master.mLoginBonus = MLoginBonus.Create(Csv("id,loop", "6,1"));
        // School 2 has the lower sort_id, so the default school list comes out as [2, 1] in
        // MissingFilesGiveTheDefaults, not in id order.
        Master.mSchoolTable = MSchoolTable.Create(Csv("id,sort_id", "1,2", "2,1"));
        Master.mCampaignQuestLink = MCampaignQuestLink.Create(Csv("id", "8"));
        Master.mTradeGoods = MTradeGoods.Create(
            Csv("id,start_date,end_date", "9,2026/04/01 00:00:00,2026/05/01 00:00:00")
        );
    }

    /// <summary>For each file: how to save something into it, and how to load it and tell whether that came back.</summary>
    static readonly Dictionary<string, (Action Save, Func<bool> IsRestored)> Files = new()
    {
        ["fc/game_config.dat"] = (
            () =>
            {
                (Player.config.se_volume, Player.config.image_bloom) = (35, false);
                // Sets the date whose day the check reads back, so the file has to carry a date as
                // well as numbers and switches.
                Player.config.UpdateCutinDate();
                LocalSave.SaveConfig();
            },
            () =>
            {
                LocalSave.LoadConfig();
                // The save leaves bgm_volume alone, so 80 shows that an untouched setting keeps
                // its value. The volume 35 and the switched-off bloom are the changed ones.
                return Player.config is { se_volume: 35, bgm_volume: 80, image_bloom: false, last_cutin_date.Day: 16 };
            }
        ),
        ["local/login.dat"] = (
            () =>
            {
                // The arguments come back as key 6, day 14, get_time "then" and loop 2. The key is
                // the id of the login bonus row made in the constructor.
                Player.login.set(6, 14, "then", 2);
                Player.login.total = 3;
                LocalSave.SaveLogin();
            },
            () =>
                LocalSave.LoadLogin()
                && Player.login.total == 3
                && Player.login.dict[6] is { day: 14, get_time: "then", loop: 2 }
        ),
        ["fc/game/game_news.dat"] = (
            () =>
            {
                Player.NewsSave_.pushFlag = true;
                LocalSave.SaveNews();
            },
            () =>
            {
                LocalSave.LoadNews();
                return Player.NewsSave_.pushFlag;
            }
        ),
        ["fc/my_page.dat"] = (() => LocalSave.MyPageSave(4), () => LocalSave.MyPageLoad() == 4),
        ["fc/local_save.dat"] = (
            () =>
            {
                LocalSave.user_id = 7;
                LocalSave.Save();
            },
            () =>
            {
                // user_id belongs to LocalSave, not to the objects that Restart replaces. Without
                // this zero the 7 from the save would still be in memory, and the check would pass
                // even for a damaged file.
                LocalSave.user_id = 0;
                LocalSave.Load();
                return LocalSave.user_id == 7;
            }
        ),
        ["local/local_userdata"] = (
            () =>
            {
                Player.mypageBgmIdx = 2;
                Player.SaveLocalUserData();
            },
            () =>
            {
                Player.LoadLocalUserData();
                return Player.mypageBgmIdx == 2;
            }
        ),
        ["local/local_btn_state"] = (
            () =>
            {
                Player.mypageBtnOpen_ = true;
                Player.SaveBtnState();
            },
            () =>
            {
                Player.LoadBtnState();
                return Player.mypageBtnOpen_;
            }
        ),
        ["local/player_birthday_read.dat"] = (
            () =>
            {
                // CreateInfo runs before the mark is set, on the instance that Restart has just
                // made. The check calls only the load, which therefore has to rebuild the list by
                // itself.
                Player.player_bd.CreateInfo();
                Player.player_bd.SetRead(1);
                LocalSave.SavePlayerBirthdayInfo();
            },
            () =>
            {
                LocalSave.LoadPlayerBirthdayInfo();
                return Player.player_bd.IsRead(1);
            }
        ),
        ["local/bb_skip.dat"] = (
            () =>
            {
                Player.bigbanner_info.CreateInfo();
                Player.bigbanner_info.SetSkip(3);
                LocalSave.SaveBigBannerSkipInfo();
            },
            () =>
            {
                LocalSave.LoadBigBannerSkipInfo();
                return Player.bigbanner_info.IsSkip(3);
            }
        ),
        ["local/limitedtrade_open.dat"] = (
            () =>
            {
                Player.tradegoodsopen_info.CreateInfo();
                Player.tradegoodsopen_info.SetOpen(9);
                LocalSave.SaveLimitedTradeGoodsOpenInfo();
            },
            () =>
            {
                LocalSave.LoadLimitedTradeGoodsOpenInfo();
                return Player.tradegoodsopen_info.IsOpen(9);
            }
        ),
        ["local/campaign_link_skip.dat"] = (
            () =>
            {
                Player.campaignlink_info.Add(8, true);
                // No campaign link row has the id -8, so this mark must not be reported after a
                // reload, while the one for 8 must be.
                Player.campaignlink_info.Add(-8, true);
                LocalSave.SaveCampaignLinkSkipInfo();
            },
            () =>
            {
                LocalSave.LoadCampaignLinkSkipInfo();
                return Player.campaignlink_info.IsSkip(8) && !Player.campaignlink_info.IsSkip(-8);
            }
        ),
        ["local/gal_cdop.dat"] = (
            () =>
            {
                Player.galley_cardopen_info.AddCard(1);
                // Restart hands out only Own(1), so 99 stands for no owned card. The check wants
                // the list to be exactly [1], which fails if 99 comes back too.
                Player.galley_cardopen_info.AddCard(99);
                LocalSave.SaveGalleryCardOpenInfo();
            },
            () =>
            {
                LocalSave.LoadGalleryCardOpenInfo();
                return Player.galley_cardopen_info.openedCardSlots is [1];
            }
        ),
        ["local/open_chara"] = (
            () =>
            {
                Player.charaStatus[1].SetOpenChara(true);
                LocalSave.SaveOpenChara();
            },
            () =>
            {
                LocalSave.LoadOpenChara();
                return Player.charaStatus[1].m_OpenChara;
            }
        ),
        ["local/chara_voice_reward.dat"] = (
            () =>
            {
                // Restart puts a fresh reward in this list, so a false seen after it can only come
                // from the file.
                Player.CharaVoiceRewardList[1][0].isNew = false;
                LocalSave.SaveCharaVoiceReward();
            },
            () =>
            {
                LocalSave.LoadCharaVoiceReward();
                return !Player.CharaVoiceRewardList[1][0].isNew;
            }
        ),
        ["local/memberlist_number.dat"] = (
            () =>
            {
                (Player.member_index, Player.member_school_id) = ([3], [1]);
                LocalSave.SaveMemberListNumber();
            },
            () =>
            {
                LocalSave.LoadMemberListNumber();
                return (Player.member_index, Player.member_school_id) is ([3], [1]);
            }
        ),
        ["local/1trust_lv.dat"] = (
            () => LocalSave.AddTrustItem(1, 5),
            () =>
            {
                // The save side is a lone AddTrustItem call, so that call has to write the file
                // itself for item 5 to be found here.
                LocalSave.LoadTrustItem(1);
                return Player.GetTrustItem(1, 5) is not null;
            }
        ),
        ["local/event_4"] = (
            () => LocalSave.SaveLocalEvent(4, new UserData.NoticeEvent { m_EventEnd = true }.ToJson()),
            () => new UserData.NoticeEvent(LocalSave.LoadLocalEvent(4)!) is { m_EventEnd: true, m_EventStart: false }
        ),
        ["local/story_scroll.dat"] = (
            () =>
            {
                // A quarter is exact in binary floating point, so the check can compare with ==
                // after the trip through the file.
                Player.ScrollSave_.setVal(2, 0.25f);
                LocalSave.SaveScroll();
            },
            () =>
            {
                LocalSave.LoadScroll();
                return Player.ScrollSave_.getVal(2) == 0.25f;
            }
        ),
        ["fc/trust_dlgstat.dat"] = (
            () => LocalSave.SaveTrustDialogStatus(new() { [2] = 6 }),
            () => LocalSave.LoadTrustDialogStatus()[2] == 6
        ),
        ["fc/shop_checkflg.dat"] = (
            () => LocalSave.SaveShopCheckFlag([new(UserData.PaymentType.ITEM, 3)]),
            () => LocalSave.LoadShopCheckFlag().Contains(new(UserData.PaymentType.ITEM, 3))
        ),
        ["fc/scout_checkflg.dat"] = (
            () => LocalSave.SaveScoutCheckFlag([new(3)]),
            () => LocalSave.LoadScoutCheckFlag().Contains(new(3))
        ),
        ["fc/tmpchkavs.dat"] = (
            () => LocalSave.SaveTempAvatarCheckFlag([new(1007)]),
            () => LocalSave.LoadTempAvatarCheckFlag().Contains(new(1007))
        ),
        ["fc/lcbg.dat"] = (
            () => LocalSave.SaveLuckyBagBadgeFlag(true),
            () =>
            {
                // The load takes the flag by reference. Starting from false means that a load
                // which sets nothing counts as not restored.
                bool flag = false;
                LocalSave.LoadLuckyBagBadgeFlag(ref flag);
                return flag;
            }
        ),
        ["fc/card_sort.dat"] = (
            () =>
            {
                var filter = new CardSortFilter { sortState_ = CardSortFilter.SortType.CHARA };
                filter.SetFlag(CardSortFilter.FilterType.CONCERT_SKILL, [4]);
                // The filter goes straight to the save and never into Player. What the check finds
                // in Player.cardSortFilter was put there by Player.LoadCardSort.
                LocalSave.SaveCardSort(filter, true);
            },
            () =>
            {
                Player.LoadCardSort();
                return Player is { cardSortOrder: true, cardSortFilter.sortState_: CardSortFilter.SortType.CHARA }
                    && Player.cardSortFilter.filterState_[CardSortFilter.FilterType.CONCERT_SKILL].Contains(4);
            }
        ),
        ["fc/ascard_sort.dat"] = (
            () => LocalSave.SaveAssistCardSort(new() { sortState_ = AssistCardSortFilter.SortType.CARD_SLOT }, false),
            () =>
            {
                Player.LoadAssistCardSort();
                return Player.assistCardSortFilter.sortState_ == AssistCardSortFilter.SortType.CARD_SLOT;
            }
        ),
        ["fc/skill_sort.dat"] = (
            () => LocalSave.SaveSkillSort(new() { sortState_ = SkillSortFilter.SortType.RARITY }, false),
            () =>
            {
                Player.LoadSkillSort();
                return Player.skillSortFilter.sortState_ == SkillSortFilter.SortType.RARITY;
            }
        ),
        ["fc/fav_story_sort.dat"] = (
            () => LocalSave.SaveFavoriteStorySort(new(), false),
            () =>
            {
                Player.LoadFavoriteStorySort();
                // The order is true when no file exists, as MissingFilesGiveTheDefaults shows, so
                // false proves that the saved value was read.
                return !Player.favoriteStorySortOrder;
            }
        ),
        ["fc/prof_sort.dat"] = (
            () => LocalSave.SaveProfCardSort(new() { sortState_ = ProfSortFilter.SortType.TRUST_LV }, true),
            () =>
            {
                Player.LoadProfCardSort();
                return Player is { profSortOrder: true, profSortFilter.sortState_: ProfSortFilter.SortType.TRUST_LV };
            }
        ),
        ["fc/tmpavdecks.dat"] = (
            () =>
                LocalSave.SaveTempAvatarDeckInfo(
                    new()
                    {
                        [2] = new() { [7] = 1007 },
                        [9] = new() { [7] = 1008 },
                    },
                    5
                ),
            () =>
                LocalSave.LoadTempAvatarDeckInfo(out int player) is { Count: 1 } decks
                && decks[9][7] == 1008
                && player == 5
        ),
        ["fc/tmpavfpdecks.dat"] = (
            () =>
                LocalSave.SaveTempAvatarFreePracticeDeckInfo(
                    new()
                    {
                        [2] = new() { [1] = 1007 },
                        [3] = [],
                    }
                ),
            () => LocalSave.LoadTempAvatarFreePracticeDeckInfo() is { Count: 1 } decks && decks[2][1] == 1007
        ),
        ["fc/avfccl.dat"] = (
            () => LocalSave.SaveAvatarForceCancelFlags(new() { [2] = [7], [SDDeck.DECK_ID] = [7] }, true),
            () =>
                LocalSave.LoadAvatarForceCancelFlags(out bool player) is { Count: 1 } decks
                && decks[2].Contains(7)
                && player
        ),
        ["fc/fpavfccl.dat"] = (
            () =>
            {
                // The deck has to be loaded before the save, since Restart destroys
                // FreePracticeData and the check loads no deck. Of the saved set {1, 2} the check
                // accepts exactly {2} back.
                FreePracticeData.Get().LoadFreePracticeDeckDB(Parse("""{"decks":[{"deckID":1,"avatarIDs":[1002]}]}"""));
                LocalSave.SaveAvatarForceCancelFlagsInFreePractice(new() { [1] = [1, 2] });
            },
            () => LocalSave.LoadAvatarForceCancelFlagsInFreePractice().GetValueOrDefault(1)?.SetEquals([2]) == true
        ),
        ["fc/free_practice_settings.dat"] = (
            () =>
            {
                FreePracticeData.Get().Settings.IsMenuAscending = false;
                // The check has no load call. Restart destroys the instance, so the one that Get()
                // makes next has to read these settings by itself.
                FreePracticeData.Get().Settings.Save();
            },
            () => !FreePracticeData.Get().Settings.IsMenuAscending
        ),
    };

    /// <summary>
    /// Turns each key of Files into a theory case, so a new entry is tested without further wiring.
    /// </summary>
    public static TheoryData<string> FileNames => [.. Files.Keys];

    /// <summary>
    /// Runs one entry of Files twice, first with the file it saved and then with a broken one. Some
    /// entries save more than they expect back: of the temporary avatar decks 2 and 9 only 9
    /// returns, and an empty free practice deck is dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(FileNames))]
    public void AFileSurvivesARestart_UnlessItIsDamaged(string name)
    {
        var (save, isRestored) = Files[name];
        // Gives the save a fresh player with the card, decks and voice reward that some entries
        // index into.
        Restart();
        save();
        // Drops what the save left in memory, so that the check has to rely on the file.
        Restart();
        Assert.True(isRestored());

        // The text breaks off inside a string and holds a raw control character, so it cannot be
        // parsed as JSON.
        Overwrite(name, "{\"vers\u0001");
        // The check above has just loaded the good values into memory. Without another restart
        // they would still be there and hide a load that failed.
        Restart();
        // The check must return false and not throw, so a loader has to cope with broken text and
        // leave values that its entry does not take for saved ones.
        Assert.False(isRestored());
    }

    [Fact]
    public void MissingFilesGiveTheDefaults()
    {
        // The result 1 stands for a missing file. OlderSettingsLeaveNewerOnesAtTheirDefaults gets
        // 0 where the file exists, though it is empty.
        Assert.Equal(1, LocalSave.LoadConfig());
        Assert.False(LocalSave.LoadLogin());
        LocalSave.LoadMemberListNumber();
        Player.LoadCardSort();
        Player.LoadFavoriteStorySort();

        // Nothing was loaded, yet the dictionary has an entry for login bonus 6, with a time of
        // all zeros.
        Assert.Equal("0000/00/00 00:00:00", Player.login.dict[6].get_time);
        Assert.Equal([2, 1], Player.member_school_id);
        Assert.Equal((false, true), (Player.cardSortOrder, Player.favoriteStorySortOrder));
        // Loading with no file present must not create one. Only an old file is rewritten on load,
        // as AnOldCardSortIsReadAndUpgraded shows.
        Assert.False(File.Exists(Util.GameFilePath("card_sort.dat")));
    }

    [Fact]
    public void OlderSettingsLeaveNewerOnesAtTheirDefaults()
    {
        (Player.config.cache_clear, Player.config.deck_recommend_event) = (true, true);
        // Both switches are on in memory, but after the restart only cache_clear is still on, so
        // this call stores that one and not deck_recommend_event.
        LocalSave.SaveCacheConfig();
        // Empties the main settings file but keeps it in place. The cache_clear value that
        // survives must therefore be stored elsewhere, and the rest fall back to their defaults.
        Overwrite("fc/game_config.dat", "");
        Restart();
        Assert.Equal(0, LocalSave.LoadConfig());
        Assert.True(Player.config is { cache_clear: true, deck_recommend_event: false, image_bloom: true });
    }

    [Fact]
    public void AnOldCardSortIsReadAndUpgraded()
    {
        // The old form has no version, a number for the sort and a single number for the rarities.
        // The rarity 5 becomes [1,3], which fits one bit per rarity: 5 is binary 101, the first
        // and third bits.
        Overwrite("fc/card_sort.dat", """{"sort":3,"order":1,"rarity":5}""");
        // No save follows, so the load itself has to write the new form back to the file.
        Player.LoadCardSort();
        Assert.StartsWith(
            """{"version":2,"sort":"melody","order":1,"rarity":[1,3],"property":[]""",
            File.ReadAllText(Util.GameFilePath("card_sort.dat"))
        );
    }

    /// <summary>
    /// Pins the exact text of four mark files, since a round trip alone would also pass if a key
    /// were renamed in both the save and the load. The limited trade file is the one without a
    /// version key.
    /// </summary>
    [Theory]
    [InlineData("local/player_birthday_read.dat", """{"version":1,"isReadList":[{"chara_id":1,"isRead":1}]}""")]
    [InlineData("local/bb_skip.dat", """{"version":1,"isSkipList":[{"banner_id":3,"isSkip":1}]}""")]
    [InlineData("local/limitedtrade_open.dat", """{"isOpenList":[{"goods_id":9,"isOpen":1}]}""")]
    [InlineData("local/campaign_link_skip.dat", """{"version":1,"isSkipList":[{"id":8,"isSkip":1}]}""")]
    public void AMarkFileIsReadAndWrittenUnderItsOwnKeys(string name, string text)
    {
        // The last arm takes every other name, so a new case needs an arm of its own or it will
        // call the campaign link save.
        Action save = name switch
        {
            "local/player_birthday_read.dat" => LocalSave.SavePlayerBirthdayInfo,
            "local/bb_skip.dat" => LocalSave.SaveBigBannerSkipInfo,
            "local/limitedtrade_open.dat" => LocalSave.SaveLimitedTradeGoodsOpenInfo,
            _ => LocalSave.SaveCampaignLinkSkipInfo,
        };
        Overwrite(name, text);
        // This does the loading as well as the checking. The save below writes what it put into
        // Player, so it cannot be left out.
        Assert.True(Files[name].IsRestored());
        save();
        Assert.Equal(text, File.ReadAllText(Util.PersistentPath(name)));
    }

    [Fact]
    public void MonthlyGoodsBecomeNewAgainNextMonth()
    {
        // Goods 1 reset each month and goods 2 do not, so the two flags part ways when the month
        // turns.
        Master.mPayment = MPayment.Create(Csv("id,reset_month", "1,1", "2,0"));
        // Saved just once, before the clock is moved. The different counts below therefore come
        // from the load comparing months, not from a second save.
        LocalSave.SaveShopCheckFlag([new(UserData.PaymentType.DIA, 1), new(UserData.PaymentType.DIA, 2)]);
        SetNow("2026-04-30 23:59:59");
        Assert.Equal(2, LocalSave.LoadShopCheckFlag().Count);
        // One second after the check above, but in May: the flag of goods 1 is gone and that of
        // goods 2 remains.
        SetNow("2026-05-01 00:00:00");
        Assert.Equal(2, Assert.Single(LocalSave.LoadShopCheckFlag()).Id);
    }

    [Fact]
    public void AChangeOfAccountKeepsTheDevicesFiles_AndAFullWipeOnlyTheEngineMarker()
    {
        Restart();
        foreach (var (save, _) in Files.Values)
            save();
        // Adds the one file that the full wipe at the end has to spare.
        Util.SaveGameFile(Util.ENGINE_CURRENT_VERSION, [1]);

        LocalSave.RemoveLocalUserData();
        // The query is lazy and looks at the disk when the assertion below runs. Evaluated after
        // the full wipe, it would list every file of the table.
        var gone = Files.Keys.Where(name => !File.Exists(Util.PersistentPath(name)));
        // Outside local/ just these three files go with the account, in the order of the Files
        // table. A new fc/ entry is expected to survive unless it is added here.
        Assert.Equal(
            ["fc/game/game_news.dat", "fc/my_page.dat", "fc/lcbg.dat"],
            gone.Where(name => !name.StartsWith("local/"))
        );
        // The names under local/ were left out of the list above because their directory has to be
        // gone as a whole.
        Assert.False(Directory.Exists(Util.LocalUserFilePath("")));
        // The wipe reaches memory too: Restart had given the player a card.
        Assert.Empty(Player.cardStatus);

        LocalSave.ClearAllLocalUserData();
        // Searches all subdirectories, so a single leftover file anywhere under the persistent
        // path fails the test.
        Assert.EndsWith(
            Util.ENGINE_CURRENT_VERSION,
            Assert.Single(Directory.GetFiles(ConstData.PERSISTENT_PATH, "*", SearchOption.AllDirectories))
        );
    }

    /// <summary>
    /// Writes raw text past LocalSave, which lets a test plant damaged or old content. The name is
    /// relative to the persistent path, like the keys of Files.
    /// </summary>
    static void Overwrite(string name, string text) => Util.SaveFile(Util.PersistentPath(name), Util.UTF8ToBytes(text));

    /// <summary>
    /// Imitates a new start of the app by replacing the objects in memory while the files stay. It
    /// does not reset the static fields of LocalSave, so an entry that uses one has to clear it
    /// itself.
    /// </summary>
    static void Restart()
    {
        // Has to come first, because the decks, the card and the reward below are put into the new
        // instance.
        UserData.CreateInstance();
        FreePracticeData.DestroyInstance();
        Player.m_BattleDecks.m_Deck = [new(0), new(1)];
        Own(1);
        // The chara_voice_reward entry reads element 0 of the list for character 1, so the list
        // must exist before both its save and its load.
        Player.CharaVoiceRewardList[1] = [new(1, 10, 2, UserData.VoiceRewardList.RewardType.TRUST, "", "", 1)];
    }
}
