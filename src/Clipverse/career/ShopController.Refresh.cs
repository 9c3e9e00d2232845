/*
 * Writes the levels, prices and buttons of the shop's four departments: home, cars, theme study
 * and editing software. Each refresh reads the level from the player's data and the price from the
 * data controller, and changes widgets only, so it has to run after a purchase has raised the
 * level, as the free upgrades do. Where there is a next level, the price shown is that of level +
 * 1; at the top level the buying widgets are hidden instead.
 */
using System.Globalization;

namespace Clipverse;

public sealed partial class ShopController
{
    public const string MaxLevelText = "LvMax";

    /// <summary>The car dealer's cars, by car number − 1.</summary>
    public static readonly string[] CarNames = { "二手小车", "城市SUV", "豪华房车" };

    /// <summary>Names of the editing software by level.</summary>
    public static readonly string[] SoftwareNames = { "手机剪辑App", "入门剪辑软件", "专业剪辑软件", "影视级工作站", "传说级剪辑套件" };

    public void RefreshHome()
    {
        var ui = homeUi;
        int level = _game.playerData.furnitureShopLevel;
        int sex = _game.PlayedSex, id = _game.PlayedId;
        bool max = level >= MaxHomeLevel;
        ui.buyButton.Active = !max;
        ui.ownedMark.Active = max;
        // The price's parent node is switched, so whatever frames the number goes with it; the
        // text must therefore have a parent.
        ui.priceText.Parent!.Active = !max;
        if (max)
        {
            ui.levelText.Text = MaxLevelText;
            ui.roomImage.Show(sex, id, MaxHomeLevel);
            ui.roomCaption.Text = "你的梦想之家";
        }
        else
        {
            ui.levelText.Text = level.ToString(CultureInfo.InvariantCulture);
            // Below the top the picture is a preview of the next home, not the one owned: at level
            // 2 it shows room 3.
            ui.roomImage.Show(sex, id, level + 1);
            ui.roomCaption.Text = level + 1 == MaxHomeLevel ? "下一级：专属梦想之家" : "下一级的家";
            ui.priceText.Text = Ui.Thousands(_data.GetHomeCash(level + 1));
        }
        // Home_FreeBuy stores this key before it refreshes, so the button reflects the used offer
        // straight away.
        ui.freeButton.Active = !max && !FreeUsed(HomeFreeBuyKey);
    }

    public void RefreshCar()
    {
        var ui = carUi;
        int n = _game.playerData.outdoorLevel;
        for (int car = 1; car <= MaxCarLevel; car++) ui.priceTexts[car - 1].Text = Ui.Thousands(_data.GetCarCash(car));
        // Without a car the marks, buttons and locks are left as they stand; only the prices are
        // written.
        if (n > 0)
        {
            for (int car = 1; car <= MaxCarLevel; car++)
            {
                // Cars are owned in order up to the level. With level 1, car 1 is marked owned,
                // cars 2 and 3 keep their buy buttons, and the locks of cars 1 and 2 go while that
                // of car 3 is not touched.
                bool owned = car <= n;
                ui.ownedMarks[car - 1].Active = owned;
                ui.buyButtons[car - 1].Active = !owned;
                ui.priceTexts[car - 1].Parent!.Active = !owned;
                // the car after the newest one can now be bought
                if (car <= n + 1 && ui.locks[car - 1] is { } lockImage) lockImage.Active = false;
            }
        }
        // The outing destinations depend on the same car level, so they are brought up to date
        // here too; with no car that call returns at once.
        OutDoorController.GetInstance().RefreshCar();
    }

    public void RefreshAllStudy()
    {
        for (int theme = 1; theme <= 6; theme++) RefreshStudy(theme);
    }

    /// <param name="index">Theme index 1..6.</param>
    public void RefreshStudy(int index)
    {
        var ui = studyUi;
        int i = index - 1;
        int level = _game.GetThemeLevel(index);
        // BonusText rounds a fraction of a percent up: 1.234 becomes 124, shown as "24%".
        ui.bonusTexts[i].Text = BonusText(_data.GetThemeBufferValue(level));
        ui.levelTexts[i].Text = "Lv" + level.ToString(CultureInfo.InvariantCulture);
        bool max = level >= MaxThemeLevel;
        ui.fullBars[i].Active = max;
        ui.levelBars[i].Active = !max;
        ui.ownedMarks[i].Active = max;
        ui.buyButtons[i].Active = !max;
        ui.priceTexts[i].Parent!.Active = !max;
        // Leaves before level + 1 is priced, since the top level has no next one. The bar and
        // price keep their old values, which are hidden by now.
        if (max) return;
        ui.levelBars[i].Value = level / (float)MaxThemeLevel;
        ui.priceTexts[i].Text = Ui.Thousands(_data.GetStudyCash(level + 1));
    }

    /// <summary>A theme's bonus as the book store shows it: 1.25 is "25%", 1.0 is "0%".</summary>
    public static string BonusText(float buffer) =>
        ((int)MathF.Ceiling(buffer * 100f) - 100).ToString(CultureInfo.InvariantCulture) + "%";

    public void RefreshCutVideo()
    {
        var ui = cutVideoUi;
        int level = _game.playerData.cutVideoLevel;
        ui.image.Sprite = FurnitureImageFactory.GetInstance().GetCutVideoImages(level);
        // The level must be 1 to 5 here, one for each name; 0 would index before the array.
        ui.nameText.Text = SoftwareNames[level - 1];
        bool max = level >= MaxCutVideoLevel;
        ui.maxObject.Active = max;
        ui.notMaxObject.Active = !max;
        ui.freeButton.Active = !max && !FreeUsed(CutVideoFreeBuyKey);
        if (max)
        {
            ui.maxPointText.Text = _data.GetCutVideoPoint(level).ToString(CultureInfo.InvariantCulture);
            return;
        }
        ui.currentLevelText.Text = "Lv" + level.ToString(CultureInfo.InvariantCulture);
        ui.nextLevelText.Text = "Lv" + (level + 1).ToString(CultureInfo.InvariantCulture);
        ui.priceText.Text = Ui.Thousands(_data.GetCutVideosCash(level + 1));
        int next = _data.GetCutVideoPoint(level + 1);
        ui.nextPointText.Text = next.ToString(CultureInfo.InvariantCulture);
        // The current points are derived from the next level's, not looked up: when the next level
        // gives 5, this shows 4.
        ui.currentPointText.Text = (next - 1).ToString(CultureInfo.InvariantCulture);
    }
}
