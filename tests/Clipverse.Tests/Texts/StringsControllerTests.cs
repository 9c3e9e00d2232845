/*
 * Checks the texts StringsController hands out: indexed tables, fixed labels, composed sentences
 * and random names. The indexed getters run through one shared theory that finds them by key in a
 * dictionary. Random names take their randomness as a function of two inclusive bounds, so the
 * tests can force the lowest or highest draw, replay a fixed sequence or plug in a seeded
 * generator.
 */
namespace Clipverse.Tests.Texts;

public class StringsControllerTests
{
    /// <summary>
    /// Attribute arguments must be constants, so rows name a getter by key and this map supplies
    /// the delegate. Getters with a second parameter have it fixed here: talentName passes 0 and
    /// writePlan passes false, the non-repeated case.
    /// </summary>
    private static readonly Dictionary<string, Func<int, string>> Getters = new()
    {
        ["theme"] = StringsController.GetThemesString,
        ["location"] = StringsController.GetLocationsString,
        ["action"] = StringsController.GetActionsString,
        ["talentName"] = i => StringsController.GetTalentName(i, 0),
        ["talentContent"] = StringsController.GetTalentContent,
        ["writePlan"] = i => StringsController.GetWritePlanRatingContent(i, false),
        ["shoot"] = StringsController.GetVideoShootRatingContent,
        ["cut"] = StringsController.GetCutVideoRatingContent,
        ["grade"] = StringsController.GetVideoShootRatingQuestion,
        ["achievement"] = StringsController.GetAchievementString,
        ["agency"] = StringsController.GetAgencyCompanyTitleName,
    };

    [Theory]
    // both ends of every table, then the first index past each end
    [InlineData("theme", 1, "感情")]
    [InlineData("theme", 6, "疯狂")]
    [InlineData("theme", 0, "")]
    [InlineData("theme", 7, "")]
    [InlineData("theme", -1, "")]
    [InlineData("location", 1, "家中")]
    [InlineData("location", 19, "海边")]
    [InlineData("location", 20, "")]
    [InlineData("action", 19, "DIY")]
    [InlineData("action", 20, "")]
    [InlineData("action", 0, "")]
    [InlineData("talentName", 11, "商业大亨")]
    [InlineData("talentName", 12, "")]
    [InlineData("talentContent", 1, "视频关注增加")]
    [InlineData("talentContent", 12, "")]
    [InlineData("writePlan", 6, "这绝对是旷世巨作，蕾迪丝和乡亲们，我来了！！！")]
    [InlineData("writePlan", 7, "")]
    [InlineData("writePlan", 0, "")]
    [InlineData("shoot", 5, "哇哈哈哈哈！这个视频上传后一定不得了，各位观众老爷，你的UP主已上线！！！")]
    [InlineData("shoot", 6, "")]
    [InlineData("cut", 1, "把这个片段放过去...那边的移过来...zzzzzz，咦？！我怎麽睡着了。")]
    [InlineData("cut", 6, "")]
    [InlineData("grade", 1, "A")]
    [InlineData("grade", 5, "E")]
    [InlineData("grade", 6, "")]
    [InlineData("achievement", 12, "达成1000万关注")]
    [InlineData("achievement", 13, "")]
    [InlineData("agency", 4, "名留青史")]
    [InlineData("agency", 5, "")]
    [InlineData("agency", 0, "")]
    public void Indexed_texts_cover_their_table_and_give_nothing_outside_it(string getter, int index, string expected)
    {
        // Indexes start at 1, so 0 yields an empty string just like an index past the end, and no
        // exception is thrown.
        Assert.Equal(expected, Getters[getter](index));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(0)]
    [InlineData(99)]
    public void A_repeated_plan_gets_the_repeat_line_whatever_its_level(int level)
    {
        // The repeat flag wins before the level matters: even 0 and 99, which have no text of
        // their own, give this line.
        Assert.Equal("跟上次的题材相撞，是不是会被观众忽视...", StringsController.GetWritePlanRatingContent(level, true));
    }

    [Fact]
    public void Reward_labels_end_with_a_space_so_the_amount_can_follow_directly()
    {
        Assert.Equal("金钱增加 500", StringsController.GetAddMoney() + 500);
        Assert.Equal("钻石 20", StringsController.GetDiamond() + 20);
    }

    [Fact]
    public void Composed_texts_put_the_name_in_its_place()
    {
        Assert.Equal("去海边逛逛", StringsController.GetGoOut(19));
        var name = CharacterTable.GetCharacterName(2, 3);
        // With an empty name the next assertion could still pass, because both sides would lack
        // it.
        Assert.NotEqual("", name);
        Assert.Equal("偶遇" + name + "\n他很欣赏你的视频\n你的心情变得超好", StringsController.GetCharacterContent(2, 3));
    }

    /// <summary>
    /// Only sex 1 uses the first pool of given names; every other value tested, including 0 and 3,
    /// uses the pool of sex 2.
    /// </summary>
    [Theory]
    [InlineData(1, "懒惰的阿强", "Marrowleaf的老凯")]
    [InlineData(2, "懒惰的阿惠", "Marrowleaf的老瑄")]
    [InlineData(0, "懒惰的阿惠", "Marrowleaf的老瑄")]
    [InlineData(3, "懒惰的阿惠", "Marrowleaf的老瑄")]
    public void Random_names_join_adjective_prefix_and_the_pool_of_the_sex(int sex, string lowest, string highest)
    {
        var asked = new List<(int, int)>();
        // Returning the lower bound picks the first entry of each pool, while the list records the
        // bounds requested.
        Assert.Equal(lowest, StringsController.GetRandomName(sex, (a, b) => { asked.Add((a, b)); return a; }));
        Assert.Equal(highest, StringsController.GetRandomName(sex, (a, b) => b));
        // adjective, prefix, given name: each draw covers its whole pool
        Assert.Equal(new[] { (0, 19), (0, 3), (0, 19) }, asked);
    }

    [Fact]
    public void Random_names_follow_the_draws_in_order()
    {
        // Draw 11 picks the adjective, 2 the prefix and 9 the given name; a fourth draw would
        // throw on the empty queue.
        var draws = new Queue<int>([11, 2, 9]);
        Assert.Equal("闷骚的小嘎", StringsController.GetRandomName(1, (_, _) => draws.Dequeue()));
    }

    [Fact]
    public void A_seeded_source_gives_the_same_names_again()
    {
        static List<string> Names(int seed)
        {
            var rng = new Random(seed);
            // Random.Next excludes its upper bound, so b + 1 keeps the last entry reachable. The
            // sex alternates between 1 and 2.
            return Enumerable.Range(0, 20).Select(i => StringsController.GetRandomName(1 + i % 2, (a, b) => rng.Next(a, b + 1))).ToList();
        }
        var first = Names(7);
        Assert.Equal(first, Names(7));
        // Rules out a generator that ignores its draws, which would pass the equality check above.
        Assert.True(first.Distinct().Count() > 1);
    }
}
