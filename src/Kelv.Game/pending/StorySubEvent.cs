/*
 * Takes story settings and send data through calls that do nothing with them, and reads the
 * default face accessory flags of a character from master data. Drive and GetFacePartsStatus throw
 * NotSupportedException as soon as they are called.
 */
namespace KelvApp;

// PENDING
public sealed class StorySubEvent : SubScene
{
    public sealed class ConditionData
    {
        public sealed class FacePartsStatus(int charaId)
        {
            readonly MStoryCharaData.One? row = MasterData.Get().mStoryCharaData.Get(charaId);

            /// <summary>
            /// Without a row for the character, flags 1, 4 and 5 read true while 2 and 3 read
            /// false.
            /// </summary>
            public bool acce1Flag_ => row?.acce1InstDef_ ?? true;
            public bool acce2Flag_ => row?.acce2TearsDef_ ?? false;
            public bool acce3Flag_ => row?.acce3CheakDef_ ?? false;
            public bool acce4Flag_ => row?.acce4GlassDef_ ?? true;
            public bool acce5Flag_ => row?.acce5HeadGiarDef_ ?? true;
        }

        public FacePartsStatus GetFacePartsStatus(int charaId) => throw new NotSupportedException();
    }

    public SvrAssetManager? svrAssetManager_;
    public ConditionData conditionData_;

    public void SetStory(int type, int id, string args1, string args2, bool is_debug, bool is_simple_test, bool isStopBgm, bool is_black_base, bool is_connect, bool is_rec_flag) { }
    public void RefSendData(List<DBConnect.SendReceiveChoice> choices, List<DBConnect.SendRewardItem> items) { }
    public override IEnumerator Drive() => throw new NotSupportedException();
}
