/*
 * Checks how talent levels and talent cards become bonus values and then the followers a video
 * earns. Each test starts a main scene, seeded or bare, and reads TalentController; where videos
 * matter, it compares DataController.ComputeSubscription with a product built from the same
 * settings tables. The account and the current run are seeded as separate records, so a result
 * shows which of them the scene took its talents from.
 */
using Clipverse.Engine.Storage;
using Clipverse.Tests.Game;

namespace Clipverse.Tests.Formulas;

[Collection("scene")]
public class TalentQueryTests
{
    private static TalentSaveData Levels(int muchFans, int hype, int funnyKing, int industryMoney) => new()
    {
        muchFansLevel = muchFans, hypeLevel = hype, funnyKingLevel = funnyKing, industryMoneyLevel = industryMoney,
    };

    /// <summary>
    /// A null runTalents gives the run record no talents. With runOpen false the scene starts a new
    /// run from the account's levels; with true it resumes the run record instead.
    /// </summary>
    private static Action<KeyValueStore> Account(TalentSaveData talents, int cards, bool runOpen = false, TalentSaveData? runTalents = null, int runCards = 0) => store =>
    {
        store.Set(GameSaveController.GameSaveKey, new GameSaveData
        {
            isNeedTeaching = false, channelName = "测试频道", isGameOpen = runOpen,
            talentSaveData = talents, totalTalentCardCount = cards,
        });
        store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData
        {
            sex = 1, characterId = 2, characterLevel = 1,
            talentSaveData = runTalents ?? new TalentSaveData(), totalTalentCount = runCards,
        });
    };

    [Fact]
    public void A_new_account_has_no_talent_bonus()
    {
        using var f = new MainSceneFixture();
        var t = TalentController.GetInstance();
        Assert.Equal(0, t.GetMuchFans());
        Assert.Equal(0, t.GetCuteKing());
        Assert.Equal(1f, t.GetindustryMoneyValue());
        Assert.Equal(1f, t.GetExtremeHealthKing());
        Assert.Equal(1f, t.GetBusiness());
        Assert.Equal(t.talentDataSetting.totalTalentsValues[0], t.GetTotalTalentBuffer(0));
    }

    [Fact]
    public void A_new_run_takes_the_accounts_talents_and_cards_into_its_videos()
    {
        using var f = new MainSceneFixture(Account(Levels(2, 1, 3, 4), cards: 55));
        var t = TalentController.GetInstance();
        var d = t.talentDataSetting;
        // Level n reads entry n - 1, so level 2 reads muchFansValues[1]. The card table is indexed
        // by the count itself, so 55 cards read entry 55.
        Assert.Equal(d.muchFansValues[1], t.GetMuchFans());
        Assert.Equal(d.funnyKingValues[2], t.GetFunnyKing());
        Assert.Equal(0, t.GetHorrorKing());
        Assert.Equal(d.industryMoneyValues[3], t.GetindustryMoneyValue());

        // the creator (male 2) is no horror character: only talents and cards move a horror video
        var video = new Video { theme = 4, videoRatingValue = 2, investmentPoint = 1 };
        // Talent percentages are added together first, then the cards multiply the sum: talents of
        // 10 and 5 with a card value of 20 would give 1.15 * 1.2 = 1.38.
        float talentsAndCards = (1f + (d.muchFansValues[1] + d.hypeValues[0]) / 100f) * (1f + d.totalTalentsValues[55] / 100f);
        Assert.Equal(80f * talentsAndCards, DataController.GetInstance().ComputeSubscription(video), 3);
        // the funny king joins in on funny videos
        video.theme = 3;
        // Entry 1 belongs to characterId 2. It is replaced before the second computation, which
        // expects the same base of 80, so the king's percentage is the only new term.
        DataController.GetInstance().characterDataSetting.maleCharacterTypes[1] = new CharacterType(1, 1);
        float withKing = (1f + (d.muchFansValues[1] + d.funnyKingValues[2] + d.hypeValues[0]) / 100f) * (1f + d.totalTalentsValues[55] / 100f);
        Assert.Equal(80f * withKing, DataController.GetInstance().ComputeSubscription(video), 3);
    }

    [Fact]
    public void A_continued_run_keeps_the_talents_and_cards_it_started_with()
    {
        // The account's levels and cards differ from the run's, so reading the wrong record would
        // change each value checked below.
        using var f = new MainSceneFixture(Account(Levels(5, 5, 5, 5), cards: 40, runOpen: true, runTalents: Levels(1, 0, 0, 0), runCards: 0));
        var t = TalentController.GetInstance();
        Assert.Equal(t.talentDataSetting.muchFansValues[0], t.GetMuchFans());
        Assert.Equal(0, t.GetHype());
        var video = new Video { theme = 4, videoRatingValue = 2, investmentPoint = 1 };
        float expected = 80f * (1f + t.talentDataSetting.muchFansValues[0] / 100f) * (1f + t.talentDataSetting.totalTalentsValues[0] / 100f);
        Assert.Equal(expected, DataController.GetInstance().ComputeSubscription(video), 3);
    }

    [Fact]
    public void Talent_numbers_outside_1_to_11_read_as_0_and_do_not_upgrade()
    {
        using var f = new MainSceneFixture();
        var t = TalentController.GetInstance();
        t.UpgradeTalent(0);
        t.UpgradeTalent(12);
        t.UpgradeTalent(11);
        t.UpgradeTalent(3);
        Assert.Equal(0, t.GetTalentLevel(12));
        Assert.Equal(1, t.talentSaveData.businessLevel);
        Assert.Equal(1, t.talentSaveData.horrorKingLevel);
        // The range covers 0 to 12. A sum of 2 shows that only the calls with 11 and 3 raised a
        // level and that 0 and 12 left nothing behind.
        Assert.Equal(2, Enumerable.Range(0, 13).Sum(t.GetTalentLevel));
    }
}
