namespace KelvApp;

// PENDING
public sealed class StorySubEvent : SubScene
{
    public void SetStory(int type, int id, string args1, string args2, bool is_debug, bool is_simple_test, bool isStopBgm, bool is_black_base, bool is_connect, bool is_rec_flag) { }
    public void RefSendData(List<DBConnect.SendReceiveChoice> choices, List<DBConnect.SendRewardItem> items) { }
    public override IEnumerator Drive() => throw new NotSupportedException();
}
