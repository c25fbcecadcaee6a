/*
 * Dresses the scenery skeleton of the ride with pictures. SetBgNamePack picks positions in
 * MiniCharaBackgroundIds, turns them into BgNamePack entries and loads the base material;
 * LoadBgResources reserves their sprites, and SetBgSlots puts them into the slots of BackSpine.
 * That order matters, because the slots need the packs, the material, the sprites and a BackSpine
 * that ShowLayers has already chosen. A pack's place in BgNamePackList becomes its slot number
 * through SlotName.
 */
namespace KelvApp;

// The town that the bus rides past: backgrounds of the mini characters' table in the numbered slots of the strip.
public sealed partial class DrawGachaEffect
{
    /// <summary>The three pictures of one background.</summary>
    public sealed record BgNamePack(string SkyFileName, string TopFileName, string BotFileName);

    /// <summary>A packaged picture already on a material of its own.</summary>
    public sealed record Cache(string FileName, Material Material, Sprite? Sprite);

    /// <summary>
    /// Each area's value times three is its first position in MiniCharaBackgroundIds, so MITO
    /// covers 3 to 5 and KANAZAWA 24 to 26. TOP and YOKOHAMA are the same value, 0, and cannot be
    /// told apart.
    /// </summary>
    public enum GachaBgArea
    {
        TOP = 0,
        YOKOHAMA = 0,
        MITO = 1,
        TOKYO = 2,
        HAMAMATSU = 3,
        MIYAZAKI = 4,
        OKINAWA = 5,
        KYOTO = 6,
        HOKKAIDO = 7,
        KANAZAWA = 8,
        END = 9,
        INVALID = -1,
    }

    public enum SlotBotLayout
    {
        LEFT = 0,
        RIGHT = 1,
    }

    const string JointPicture = @"qrwTool\GachaEffect\bus\gachaEffectBg\parts_tsunagi";
    const string BaseMaterialPath = "qrwTool/GachaEffect/Spine/mat/SkeletonMask";

    /// <summary>The home area of each birthplace id.</summary>
    static readonly GachaBgArea[] BirthplaceAreas =
    [
        GachaBgArea.TOP,
        GachaBgArea.YOKOHAMA,
        GachaBgArea.MITO,
        GachaBgArea.TOKYO,
        GachaBgArea.HAMAMATSU,
        GachaBgArea.MIYAZAKI,
        GachaBgArea.OKINAWA,
        GachaBgArea.KYOTO,
        GachaBgArea.HOKKAIDO,
        GachaBgArea.KANAZAWA,
    ];

    /// <summary>Three backgrounds for each area, in area order; the last area's join on their release date.</summary>
    readonly List<int> MiniCharaBackgroundIds =
    [
        56,
        76,
        98,
        118,
        122,
        141,
        149,
        157,
        153,
        171,
        174,
        176,
        190,
        197,
        195,
        217,
        229,
        221,
        238,
        240,
        248,
        263,
        265,
        280,
    ];

    readonly BgNamePack BgNamePack_Residence = new(
        "livebg_sky_00_000_00_00",
        "livebg_top_01_016_00_00",
        "livebg_bot_002_00"
    );
    readonly List<BgNamePack> BgNamePackList = [];
    /// <summary>
    /// Template that both slot setters copy; SetBgNamePack loads it, so it has to run before a slot
    /// is filled.
    /// </summary>
    Material BaseMaterial;
    readonly List<Cache> CacheList = [];
    readonly List<Material> MaterialList_forAAR = [];
    bool m_SvrAssetError;

    /// <summary>Chooses the backgrounds: 4, 6 or 9 without repeats, one of them the first SSR member's home on an SSR bus.</summary>
    void SetBgNamePack()
    {
        BaseMaterial = GachaMaterials.Load(BaseMaterialPath);
        // The list starts with 24 ids, positions 0 to 23, so the area with value 8 has none until
        // these three join. The method adds here and to BgNamePackList without clearing either, so
        // a second call on the same instance would add again.
        if (masterData_.mImplementation.IsDateReached(masterData_.mUtility.gacha_kanazawa))
            MiniCharaBackgroundIds.AddRange([414, 418, 420]);
        int n = busType switch
        {
            EBusType.SSR => 9,
            EBusType.SR => 6,
            _ => 4,
        };
        // Candidates are positions in the id list, not ids, because the home stage is worked out
        // as a position too.
        var candidates = Enumerable.Range(0, MiniCharaBackgroundIds.Count).ToList();
        int? home = null;
        if (busType == EBusType.SSR && SSRCard_CharaIdList.Count > 0)
        {
            var chara = masterData_.mChara.Get(SSRCard_CharaIdList[0]);
            int birthplace = chara?.birthplace_id ?? 0;
            // A birthplace past the table would index out of it; such a member gets the first area's stage.
            var area = birthplace is >= 0 and < 10 ? BirthplaceAreas[birthplace] : GachaBgArea.TOP;
            // Birthplace 4 maps to HAMAMATSU, value 3, so the stage is 9 plus a draw from 0 to 2.
            // A member without a master row counts as birthplace 0 and gets the first area.
            int stage = 3 * (int)area + Util.RandInt(0, 2);
            Util.Tr(
                $"SSRChara : {chara?.name} / mChara.birthplace_id : {birthplace} / nAreaId : {area}({(int)area}) / nStageId : {stage}"
            );
            // A home whose backgrounds are not released yet gives no home stage rather than a look-up past the list.
            if (stage < MiniCharaBackgroundIds.Count)
            {
                home = stage;
                // Remove takes out a value, which works because the values still equal the
                // positions here. With n down to 8, the home stage makes the ninth; when the home
                // is skipped, n stays 9.
                candidates.Remove(stage);
                n--;
            }
        }
        var chosen = new List<int>();
        for (int i = 0; i < n && candidates.Count > 0; i++)
        {
            int pick = Util.RandInt(0, candidates.Count - 1);
            chosen.Add(candidates[pick]);
            candidates.RemoveAt(pick);
        }
        if (home is { } stageAtHome)
            chosen.Insert(Util.RandInt(0, chosen.Count), stageAtHome);
        var names = new List<string>();
        foreach (int position in chosen)
        {
            // An id without a row is skipped and the later packs move up a slot, so BgNamePackList
            // can be shorter than the number drawn.
            if (masterData_.mStoryMCTalkBackGroundConstData.getElem(MiniCharaBackgroundIds[position]) is not { } row)
                continue;
            BgNamePackList.Add(new(row.sky_, row.top_, row.bot_));
            names.Add(position == home ? $"<<{position} {row.name_}>>, " : $"{position} {row.name_}");
        }
        Util.Tr("Backgrounds : {" + string.Join(", ", names) + "}");
    }

    void LoadBgResources()
    {
        foreach (var pack in BgNamePackList.Prepend(BgNamePack_Residence))
        foreach (var file in new[] { pack.SkyFileName, pack.TopFileName, pack.BotFileName })
            m_Reserve.Add(m_SvrAssetMgr.ReserveLoadSprite(file));
    }

    void SetBgSlots()
    {
        for (int i = 0; i < BgNamePackList.Count; i++)
        {
            var pack = BgNamePackList[i];
            SetSlot_fromAAR(BackSpine, SlotName("putpos_livebg_sky_00_000_00_00@", i), m_SvrAssetMgr, pack.SkyFileName);
            SetSlot_fromAAR(BackSpine, SlotName("putpos_livebg_top_01_001_00_00@", i), m_SvrAssetMgr, pack.TopFileName);
            SetSlot_fromAAR(BackSpine, BotSlotName(SlotBotLayout.LEFT, i), m_SvrAssetMgr, pack.BotFileName);
            SetSlot_fromAAR(BackSpine, BotSlotName(SlotBotLayout.RIGHT, i), m_SvrAssetMgr, pack.BotFileName);
        }
        var home = BgNamePack_Residence;
        SetSlot_fromAAR(BackSpine, "putpos_livebg_sky_00_000_00_00", m_SvrAssetMgr, home.SkyFileName);
        SetSlot_fromAAR(BackSpine, "putpos_livebg_top_01_016_00_00", m_SvrAssetMgr, home.TopFileName);
        SetSlot_fromAAR(BackSpine, "putpos_livebg_bot_002_00@L", m_SvrAssetMgr, home.BotFileName);
        SetSlot_fromAAR(BackSpine, "putpos_livebg_bot_002_00@R", m_SvrAssetMgr, home.BotFileName);
        // The joints share one cached material, since the file name is the same for each position.
        for (int i = 0; i < BgNamePackList.Count; i++)
            SetSlot(BackSpine, SlotName("putpos_parts_tsunagi@", i), JointPicture);
    }

    /// <summary>A numbered slot: 00 to 05 on the plain and SR buses, 01 to 09 on the SSR bus.</summary>
    string SlotName(string prefix, int position)
    {
        // A position outside 0 to 8 is traced and treated as 0. Position 3 gives "03" on the SR
        // bus but "04" on the SSR bus, where the numbers start at 1.
        if (position is < 0 or > 8)
        {
            Util.Tr($"index{position}が不正です");
            position = 0;
        }
        return $"{prefix}{(busType == EBusType.SSR ? position + 1 : position):00}";
    }

    string BotSlotName(SlotBotLayout layout, int position)
    {
        string side = layout switch
        {
            SlotBotLayout.LEFT => "L",
            SlotBotLayout.RIGHT => "R",
            _ => "",
        };
        if (side == "")
        {
            Util.Tr($"index{position}が不正です");
            return "";
        }
        return SlotName($"putpos_livebg_bot_000_00@{side}", position);
    }

    void SetSlot_fromAAR(Skeleton skeleton, string slotName, SvrAssetManager assets, string fileName)
    {
        if (assets.GetSprite(fileName) is not { } sprite)
        {
            // The slot keeps what it had and the filling goes on; the flag records that at least
            // one sprite was missing.
            m_SvrAssetError = true;
            return;
        }
        // Each slot needs its own copy, because the texture is set on the material: one shared
        // material would show the last picture in all of its slots.
        var material = BaseMaterial.Copy();
        material.SetTexture("_MainTex", sprite.Texture);
        MaterialList_forAAR.Add(material);
        PutIntoSlot(skeleton, slotName, material, sprite);
    }

    void SetSlot(Skeleton skeleton, string slotName, string fileName)
    {
        // On a miss the new entry is stored in the pattern variable, so the call after the branch
        // serves both cases. A picture that is not found is cached with a null sprite, so its
        // trace is not repeated for the next slot.
        if (CacheList.FindLast(cache => cache.FileName == fileName) is not { } cache)
        {
            var sprite = Resources.Find<Sprite>(fileName);
            if (sprite is null)
                Util.Tr(fileName + " が存在しません");
            var material = BaseMaterial.Copy();
            material.SetTexture("_MainTex", sprite?.Texture);
            CacheList.Add(cache = new(fileName, material, sprite));
        }
        PutIntoSlot(skeleton, slotName, cache.Material, cache.Sprite);
    }

    static void PutIntoSlot(Skeleton skeleton, string slotName, Material material, Sprite? sprite)
    {
        if (skeleton.FindSlot(slotName) is not { } slot)
        {
            Util.Tr(slotName + " が存在しません");
            return;
        }
        (slot.Material, slot.Sprite) = (material, sprite);
    }

    void ReleaseBackSlot()
    {
        // Drops the references held here; the slots keep the materials and sprites they were
        // given.
        CacheList.Clear();
        MaterialList_forAAR.Clear();
    }
}
