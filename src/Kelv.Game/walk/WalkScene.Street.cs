/*
 * Loads the street's pictures and slides them sideways to show the room the player is in. InitBg
 * empties each background part, then queues the textures of the chapter's map rows on m_Reserve,
 * and they appear as the queue delivers them. SetMapPos afterwards moves the first part to the
 * current room. ReleasemBgAssetMgr undoes the loading, so InitBg has to run again before the
 * street can be seen, as PlayTalkStory does after a story.
 */
namespace KelvApp;

// The street picture over its sky and ground; a room is the part of the one picture that is in view.
public sealed partial class WalkScene
{
    /// <summary>The live background with the street: its top is the street picture, over a second layer and two more grounds.</summary>
    public sealed class WalkSeparateBg : SeparateBg
    {
        /// <summary>
        /// The same node as m_TopRender. Top2 is its child, so moving this one shifts both layers
        /// together.
        /// </summary>
        public Node m_TopTf { get; }
        public RawImage m_TopRender { get; }
        public RawImage m_Top2 { get; }
        public RawImage m_Bot3 { get; }
        public RawImage m_Bot4 { get; }
        public bool InitMapLoad { get; set; }

        public WalkSeparateBg(Node parent, float depth)
            : base(parent, depth)
        {
            m_TopTf = parent.Get("Bg/Top");
            m_TopRender = parent.Get<RawImage>("Bg/Top");
            m_Top2 = parent.Get<RawImage>("Bg/Top/Top2");
            m_Bot3 = parent.Get<RawImage>("Bg/Bot/3");
            m_Bot4 = parent.Get<RawImage>("Bg/Bot/4");
        }

        public void LoadWalkTop(SvrAssetManager assets, ReserveFuncGroup queue, int assetId, int topId, int timeZone)
        {
            Util.Tr($"LoadWalkTop_{assetId}___{topId}___{timeZone}");
            // The last argument picks the layer: 0 here, 1 in LoadWalkTop2, with the other ids
            // alike.
            LoadWalkTop(assets, queue, Address.WalkBgTop(assetId, topId, timeZone, 0));
        }

        public void LoadWalkTop(SvrAssetManager assets, ReserveFuncGroup queue, string address) =>
            Load(assets, queue, address, texture => m_TopRender.Texture = texture);

        public void LoadWalkTop2(
            SvrAssetManager assets,
            ReserveFuncGroup queue,
            int assetId,
            int topId,
            int timeZone
        ) => LoadWalkTop2(assets, queue, Address.WalkBgTop(assetId, topId, timeZone, 1));

        public void LoadWalkTop2(SvrAssetManager assets, ReserveFuncGroup queue, string address) =>
            Load(assets, queue, address, texture =>
            {
                m_Top2.Texture = texture;
                InitMapLoad = true;
            });

        public void LoadLiveBot2(SvrAssetManager assets, ReserveFuncGroup queue, int botId, int timeZone) =>
            LoadLiveBot2(assets, queue, Address.LiveBgBot(botId, timeZone));

        /// <summary>
        /// One texture serves both extra grounds, so it is loaded once.
        /// </summary>
        public void LoadLiveBot2(SvrAssetManager assets, ReserveFuncGroup queue, string address) =>
            Load(assets, queue, address, texture => m_Bot3.Texture = m_Bot4.Texture = texture);

        static void Load(SvrAssetManager assets, ReserveFuncGroup queue, string address, Action<Texture> loaded)
        {
            // With an empty address nothing is queued and loaded never runs, so the image keeps
            // what it had, which after AllClear is nothing.
            if (address == "")
                return;
            queue.Add(assets.ReserveLoadTexture(address, texture => loaded(texture)));
        }

        public void AllClear()
        {
            // Clear() is the base's share; the second layer and the two extra grounds are emptied
            // here.
            Clear();
            m_Top2.Texture = m_Bot3.Texture = m_Bot4.Texture = null;
        }

        /// <summary>The picture is five views wide; the left room shows its first fifth, the right its fourth.</summary>
        public void SetTopPos(int index)
        {
            // For a picture 5000 wide, index 0 puts it at x -1000 and any other index at -4000.
            // The height is kept and z becomes 0.
            float width = m_TopTf.Size.X;
            float fifth = width / 5;
            var at = m_TopTf.LocalPosition;
            m_TopTf.LocalPosition = new(index == 0 ? -fifth : -4 * fifth, at.Y, 0);
            Util.Tr($"m_TopRctf__{width}__{m_TopTf.Size.Y}__{fifth}__{index}___");
        }
    }

    public void InitBg()
    {
        Util.Tr($"InitBg_chapter_id={chapter_id}___{m_SeparateBg.Count}");
        var rows = masterData_.mWalkMap.GetChapterList(chapter_id);
        // A part without a row of its own has nothing to load; left unprepared, the walk would wait for it for ever.
        for (int r = 0; r < m_SeparateBg.Count; r++)
        {
            // With one row and two parts, part 0 starts as false and part 1 as true.
            m_SeparateBg[r].InitMapLoad = r >= rows.Count;
            m_SeparateBg[r].AllClear();
        }
        // Stops at the shorter of the two lists, so surplus rows are ignored.
        for (int r = 0; r < rows.Count && r < m_SeparateBg.Count; r++)
        {
            var (row, part) = (rows[r], m_SeparateBg[r]);
            part.LoadSky(m_SvrBgAssetMgr3, m_Reserve, row.live_bg_sky, row.season, row.time_zone);
            part.LoadWalkTop(m_SvrBgAssetMgr1, m_Reserve, row.asset_id, row.live_bg_top, row.time_zone);
            part.LoadWalkTop2(m_SvrBgAssetMgr2, m_Reserve, row.asset_id, row.live_bg_top, row.time_zone);
            part.LoadLiveBot(m_SvrBgAssetMgr3, m_Reserve, row.live_bg_bot, row.time_zone);
            part.LoadLiveBot2(m_SvrBgAssetMgr3, m_Reserve, row.live_bg_bot, row.time_zone);
            part.SetTopPos(row.index_);
            // Set here too because an empty address would bring no callback from LoadWalkTop2. It
            // can be true before the queued textures have arrived.
            part.InitMapLoad = true;
        }
    }

    public void ReleasemBgAssetMgr()
    {
        // The images let go of their textures before the managers that loaded them are released.
        m_SeparateBg.ForEach(part => part.AllClear());
        m_SvrBgAssetMgr1.Release();
        m_SvrBgAssetMgr2.Release();
        m_SvrBgAssetMgr3.Release();
    }

    public void SetMapPos()
    {
        Util.Tr($"SetMapPos_chapter_id={chapter_id}__{LoadLocationType}");
        var rows = masterData_.mWalkMap.GetChapterList(chapter_id);
        // Row 0 is the left room and row 1 serves any other location. Call this after InitBg,
        // which leaves part 0 at row 0's place; without a matching row the picture stays where it
        // is.
        int at = LoadLocationType == Location.LEFT ? 0 : 1;
        if (at < rows.Count && m_SeparateBg.Count > 0)
            m_SeparateBg[0].SetTopPos(rows[at].index_);
    }
}
