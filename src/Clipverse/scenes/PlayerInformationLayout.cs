/*
 * Makes the channel badge open the creator's card and builds that card as a popup. The badge is
 * looked up under root, while the popup goes under prompts. Captions are written here once; the
 * portrait, names, office and theme levels are stored on the PlayerInformationController, which
 * has to fill them in.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The creator's card, opened from the channel badge of the top bar.</summary>
internal static class PlayerInformationLayout
{
    public static void Build(Node root, Node prompts, PlayerInformationController info)
    {
        // the whole channel badge (head and name) is the button
        var channel = root.Find("UpperUI/Channel");
        // The top bar must be built first. Without a badge the popup is still made, but nothing
        // here opens it.
        if (channel != null)
        {
            // The button has no sprite of its own and takes the badge's size at this moment, so it
            // does not follow a later resize.
            var open = channel.Add(new ButtonNode("ProfileButton", "", channel.Width, channel.Height) { PressScale = 0.97f });
            open.SetOnClick(info.OpenPlayerInformation);
        }

        var popup = Ui.Popup(prompts, "PlayerInformation", "我的资料", Palette.Coral, new Vec2(940, 1400), ribbon: new Popup.Ribbon(650, 700));
        var card = popup.Card;
        var close = popup.CloseButton(420, 630, info.ClosePlayerInformation);

        var portrait = Ui.Image(card, "PortraitBack", Sprites.PanelFlat, -250, 300, 380, 470, Palette.Cream);
        info.characterImage = Ui.Image(portrait, "Portrait", Sprites.CharacterInformation(1, 1), 0, 0, 360, 450);
        info.characterImage.PreserveAspect = true;
        Ui.Label(card, "CharacterCaption", "主播", 170, 480, 400, 50, 32, Palette.InkSoft, TextAlign.Left, bold: true);
        info.characterNameText = Ui.Label(card, "CharacterName", "", 170, 420, 400, 80, 56, Palette.Ink, TextAlign.Left, bold: true);
        Ui.Label(card, "ChannelCaption", "频道", 170, 330, 400, 50, 32, Palette.InkSoft, TextAlign.Left, bold: true);
        info.channelNameText = Ui.Label(card, "ChannelName", "", 170, 275, 400, 70, 44, Palette.Coral, TextAlign.Left, bold: true);
        // The text column runs from -30 to 370, clear of the portrait, which ends at -60; a long
        // channel name shrinks rather than running over.
        info.channelNameText.ShrinkToFit = true;
        Ui.Label(card, "OfficeCaption", "公司", 170, 185, 400, 50, 32, Palette.InkSoft, TextAlign.Left, bold: true);
        info.officeText = Ui.Label(card, "Office", "", 170, 130, 400, 60, 38, Palette.Ink, TextAlign.Left, bold: true);
        info.officeText.ShrinkToFit = true;

        var themes = Ui.Image(card, "Themes", Sprites.PanelFlat, 0, -300, 860, 640, Palette.Sky.WithAlpha(0.1f));
        Ui.Label(themes, "Caption", "主题等级", -250, 270, 300, 60, 38, Palette.Ink, TextAlign.Left, bold: true);
        // Both arrays are indexed by theme number minus 1. ThemeIcons and the theme names must
        // cover 1 to ThemeCount.
        info.themeLevelTexts = new TextNode[PlayerInformationController.ThemeCount];
        info.themeLevelBars = new ImageNode[PlayerInformationController.ThemeCount];
        for (int t = 1; t <= PlayerInformationController.ThemeCount; t++)
        {
            // Rows are 80 high and 88 apart. The panel reaches down to -320, so six rows fit: the
            // sixth is centred at -255 and ends at -295, while a seventh would stick out.
            float y = 185 - (t - 1) * 88;
            var row = Ui.Group(themes, "Theme" + t, 0, y, 820, 80);
            Ui.Image(row, "Icon", Sprites.ThemeIcons[t - 1], -370, 0, 72, 72).PreserveAspect = true;
            Ui.Label(row, "Name", StringsController.GetThemesString(t), -240, 0, 140, 60, 38, Palette.Ink, TextAlign.Left, bold: true);
            Ui.Image(row, "Track", Sprites.FillBarBack, 80, 0, 400, 40);
            // The bar lies exactly over its track and starts at full width, so it reads as full
            // until a level is applied.
            var bar = Ui.Image(row, "Bar", Sprites.FillBar, 80, 0, 400, 40, Palette.Gold);
            info.themeLevelBars[t - 1] = bar;
            info.themeLevelTexts[t - 1] = Ui.Label(row, "Level", "Lv1", 350, 0, 120, 60, 38, Palette.Grape, bold: true);
        }
        info.playerInformationView = popup.View;
    }
}
