/*
 * Puts mini characters on the stage and lets the pointer drag or tap them. AddMiniChara fills
 * m_MCList, and Touch, which MainStep calls on frames without a request, looks there for the
 * figure nearest to a press. m_SelectMCID and m_TapState then carry the gesture from frame to
 * frame, until the release ends it and, if the pointer is still near its start, NextEmocon changes
 * the icon.
 */
namespace KelvApp;

public sealed partial class DebugStoryChara
{
    const float Reach = 100;
    const float TapSlop = 30;
    const float DragSlop = 10;
    const int Emocons = 17;

    int m_SelectMCID = -1;
    /// <summary>
    /// 0 waits for a press and 1 holds the figure in m_SelectMCID; Touch puts other values back to
    /// 0.
    /// </summary>
    int m_TapState;
    Vector2 m_TapStartPos;

    void AddMiniChara(int id)
    {
        if (m_MCList.ContainsKey(id))
            return;
        var copy = m_MCPrefab.Instantiate(m_MCLayer).Named($"StoryMiniChara_{id}");
        var chara = new StoryMiniChara();
        chara.SetObject(m_SvrAssetMgr, copy, 0);
        chara.SetChara(id, id, StoryMiniChara.FACE_TYPE_DEFAULT, 0, 0, 0, 0, depthFollowsX: false);
        chara.Load(-1, StoryMiniChara.UsualScale);
        Util.SetLayer(copy, m_MCLayer.Layer);
        m_MCList[id] = chara;
    }

    /// <summary>The pointer on the mini characters' canvas, reaching 100 down from a figure's middle to its feet.</summary>
    Vector2 PointerOnStage()
    {
        var canvas = Get("MiniCharaCanvas/RectMask").Size;
        var pointer = Input.PointerPosition;
        float w = Screen.Width,
            h = Screen.Height;
        // On a 1000 by 500 screen with a 2000 by 1000 canvas, a pointer at (750, 250) gives (500,
        // -100).
        return new Vector2(
            (pointer.X - (int)(w / 2)) / w * canvas.X,
            (pointer.Y - (int)(h / 2)) / h * canvas.Y - Reach
        );
    }

    void Touch()
    {
        if (m_TapState == 0)
        {
            if (!Input.PointerWentDown)
                return;
            var position = PointerOnStage();
            m_SelectMCID = -1;
            float nearest = 2000;
            foreach (var (id, chara) in m_MCList)
            {
                float distance = Vector2.Distance(chara.nowPosition_, position);
                if (distance < nearest)
                    (nearest, m_SelectMCID) = (distance, id);
            }
            Util.Tr($"min:{nearest}");
            // A distance of exactly 100 still grabs the figure.
            if (m_SelectMCID < 0 || nearest > Reach)
            {
                m_SelectMCID = -1;
                return;
            }
            (m_TapStartPos, m_TapState) = (position, 1);
            return;
        }
        if (m_TapState != 1)
        {
            m_TapState = 0;
            return;
        }
        bool released = Input.PointerWentUp;
        if (!released && !Input.IsPointerDown)
            return;
        var p = PointerOnStage();
        float moved = Vector2.Distance(p, m_TapStartPos);
        m_MCList.TryGetValue(m_SelectMCID, out var held);
        if (released)
        {
            // Both distances count from the press, so a move of 20 drags the figure and still
            // counts as a tap on release.
            if (moved < TapSlop)
                NextEmocon(m_SelectMCID);
            (m_SelectMCID, m_TapState) = (-1, 0);
            return;
        }
        if (moved > DragSlop && held is not null)
        {
            Util.Tr("================");
            held.SetDirection(m_TapStartPos.X < p.X ? 3 : 7);
            held.SetPos(p.X, p.Y);
            held.Update(0.1f, 0.2f);
        }
    }

    /// <summary>The next emotion icon of a mini character; a figure without one starts at the first.</summary>
    void NextEmocon(int id)
    {
        // Icon 16 wraps to 0, while -1 and 0 both lead to 1.
        if (m_MCList.TryGetValue(id, out var chara))
            chara.SetEmocon((Math.Max(chara.nowEmoconID_, 0) + 1) % Emocons, loop: true);
    }
}
