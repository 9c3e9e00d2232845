using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The settings panel (music, effects, language, back to the lobby) and the loading panel.</summary>
public static class SettingsLayout
{
    private const float CardWidth = 820;
    private const float RowWidth = 720;
    private const float RowStep = 170;

    /// <summary>
    /// Builds the settings panel under <paramref name="parent"/> (a full-screen prompt layer) as "Settings"
    /// and returns its controller. The scene must add the controller to its controller list so its
    /// instance is cleared on unload, and must have created its <see cref="MusicController"/> first: the
    /// switches show the music controller's on/off pictures. <paramref name="inMainScene"/> adds the
    /// "返回大厅" button.
    /// </summary>
    public static SettingController Build(Node parent, bool inMainScene)
    {
        var controller = new SettingController();
        var ui = controller.settingPromptUi;
        var music = MusicController.GetInstance();
        var root = Ui.Group(parent, "Settings", 0, 0, 1080, 1920);

        // the last two rows (text size, saves) came later: the card grows by them
        float height = (inMainScene ? 1030 : 890) + 2 * RowStep;
        var popup = Ui.Popup(root, "Panel", "", Palette.Grape, new Vec2(CardWidth, height), cardY: 20, ribbon: new Popup.Ribbon(height / 2, 620, TitleSize: 64));
        Localization.Localize(popup.Title!, "Setting_Title");
        var card = popup.Card;
        var close = popup.CloseButton(CardWidth / 2 - 40, height / 2 - 40, controller.CloseSettingPrompt, 110);

        float y = height / 2 - 200;
        var musicRow = Row(card, "Music", "Setting_Music", y, Palette.Grape);
        ui.bgmButton = Switch(musicRow, music.bgmTypes[0], Palette.Mint, out music.bgmButton);
        ui.bgmButton.SetOnClick(() => MusicController.GetInstance().OpenOrCloseBg());
        y -= 170;
        var soundRow = Row(card, "Sound", "Setting_Sound", y, Palette.Sky);
        ui.exButton = Switch(soundRow, music.exTypes[0], Palette.Mint, out music.exButton);
        ui.exButton.SetOnClick(() => MusicController.GetInstance().OpenOrCloseEx());
        y -= 170;
        var languageRow = Row(card, "Language", "Setting_Language", y, Palette.Coral);
        // each language is named in its own language, so the buttons read the same in both
        ui.chineseButton = Ui.Button(languageRow, "Chinese", "中文", 95, 0, 170, 92, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 38);
        ui.englishButton = Ui.Button(languageRow, "English", "English", 270, 0, 170, 92, Sprites.ButtonGray, Sprites.ButtonGrayPressed, 38);
        ui.chineseButton.SetOnClick(controller.ChangeToChinese);
        ui.englishButton.SetOnClick(controller.ChangeToEnglish);
        y -= 170;
        var speedRow = Row(card, "Speed", "Setting_Speed", y, Palette.Gold);
        ui.speedButton = Ui.Button(speedRow, "SpeedButton", AnimationSpeed.Caption(1), 230, 0, 200, 92, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 40);
        ui.speedButton.SetOnClick(controller.ChangeSpeed);
        y -= RowStep;
        var textRow = Row(card, "TextSize", "Setting_Text_Size", y, Palette.Mint);
        ui.textSizeButton = Ui.Button(textRow, "TextSizeButton", TextSize.Caption(TextSize.Normal), 230, 0, 200, 92, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 40);
        ui.textSizeButton.SetOnClick(controller.ChangeTextSize);
        y -= RowStep;
        var savesRow = Row(card, "Saves", "Setting_Saves", y, Palette.Sky);
        ui.checkpointsButton = Ui.Button(savesRow, "SavesButton", "查看", 230, 0, 200, 92, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 40);
        ui.checkpointsButton.SetOnClick(controller.OpenCheckpoints);

        if (inMainScene)
        {
            var back = Ui.Button(card, "ReturnButton", "", 0, -height / 2 + 125, 540, 140, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 50);
            var caption = (TextNode)back.Find("Text")!;
            // the caption keeps clear of the arrow on the left
            caption.Position = new Vec2(36, caption.Y);
            caption.Width = 540 - 150;
            Localization.Localize(caption, "Setting_Return_Lobby");
            back.Add(new ImageNode("Icon", Sprites.IconBack, 64, 64) { Position = new Vec2(-200, 4), PreserveAspect = true });
            back.SetOnClick(controller.ReturnToLobby);
        }
        else
        {
            Ui.Label(card, "Version", "Clipverse " + StartController.Version, 0, -height / 2 + 60, 600, 50, 30, Palette.InkSoft);
        }
        ui.settingUiView = popup.ViewWith(0.28f, back: close, hideSeconds: 0.18f);

        ui.loadingPrompt = BuildLoading(root, "Loading", out ui.loadingBar, out ui.loadingText);
        return controller;
    }

    /// <summary>
    /// A full-screen loading panel (inactive): a bright backdrop, a running creator, "加载中……" and a bar
    /// ("Bar", its fill returned as <paramref name="fill"/>) with the percentage ("Percent").
    /// </summary>
    public static Node BuildLoading(Node parent, string name, out ImageNode fill, out TextNode percent)
    {
        var panel = Ui.Group(parent, name, 0, 0, 1080, 1920);
        panel.Active = false;
        panel.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = Rgba.FromBytes(120, 186, 255), BlocksInput = true });
        Ui.Image(panel, "Glow", Sprites.Glow, 0, 300, 1500, 1500, Palette.White.WithAlpha(0.55f));
        Ui.Image(panel, "Rays", Sprites.Rays, 0, 300, 1400, 1400, Palette.White.WithAlpha(0.16f));
        Ui.Image(panel, "Floor", Sprites.Circle, 0, -80, 460, 90, Palette.Night.WithAlpha(0.12f));
        var hero = Ui.Image(panel, "Character", Sprites.Character(2, 1), 0, 240, 460, 644);
        hero.PreserveAspect = true;

        var card = Ui.Image(panel, "Card", Sprites.Panel, 0, -420, 900, 420);
        Localization.Localize(Ui.Label(card, "Title", "", 0, 120, 800, 80, 56, Palette.Ink, bold: true), "Common_Loading");
        var bar = card.Add(new SliderNode("Bar", Sprites.FillBarBack, Sprites.FillBar, 700, 64, Palette.Gold) { Position = new Vec2(-40, 10) });
        bar.Value = 0;
        fill = bar.Fill;
        percent = Ui.Label(card, "Percent", "0%", 332, 10, 110, 70, 44, Palette.Coral, TextAlign.Left, bold: true);
        percent.Pivot = new Vec2(0, 0.5f);
        var tip = Ui.Label(card, "Tip", "", 0, -110, 800, 60, 32, Palette.InkSoft);
        tip.ShrinkToFit = true;
        Localization.Localize(tip, "Common_Loading_Tip");
        return panel;
    }

    private static Node Row(Node card, string name, string term, float y, Rgba accent)
    {
        var row = Ui.Image(card, name, Sprites.PanelFlat, 0, y, RowWidth, 140, Palette.Cream);
        Ui.Image(row, "Accent", Sprites.Pill, -RowWidth / 2 + 30, 0, 16, 90, accent);
        var caption = Ui.Label(row, "Caption", "", -RowWidth / 2 + 60, 0, 300, 90, 46, Palette.Ink, TextAlign.Left, bold: true);
        caption.Pivot = new Vec2(0, 0.5f);
        caption.ShrinkToFit = true;
        Localization.Localize(caption, term);
        return row;
    }

    // An on/off switch: a track that is green when on and grey when off, a knob carrying the icon
    // (the music controller swaps the icon between its on and off pictures) and the state named on
    // the track's free side. It follows the icon, so whoever changes the setting, the switch agrees.
    private static ButtonNode Switch(Node row, string icon, Rgba colour, out ImageNode? iconNode)
    {
        const float w = 176, h = 92, knobX = 42;
        var b = row.Add(new ButtonNode("Toggle", Sprites.SwitchTrack, w, h) { Position = new Vec2(RowWidth / 2 - 130, 0), Color = colour });
        var on = Localization.Localize(Ui.Label(b, "On", "", -knobX, 0, 80, 60, 36, Palette.White, bold: true), "Setting_On");
        var off = Localization.Localize(Ui.Label(b, "Off", "", knobX, 0, 80, 60, 36, Palette.White, bold: true), "Setting_Off");
        on.ShrinkToFit = off.ShrinkToFit = true;
        var knob = Ui.Image(b, "Knob", Sprites.SwitchKnob, knobX, 0, 84, 84);
        var image = Ui.Image(b, "Icon", icon, knobX, 2, 56, 56);
        image.PreserveAspect = true;
        iconNode = image;
        string onSprite = icon, shown = "";
        b.Add(new Watcher("Follow", () =>
        {
            if (ReferenceEquals(image.Sprite, shown)) return;
            shown = image.Sprite;
            bool isOn = shown == onSprite;
            float x = isOn ? knobX : -knobX;
            knob.X = image.X = x;
            on.Active = isOn;
            off.Active = !isOn;
            b.Color = isOn ? colour : Palette.InkSoft.WithAlpha(0.55f);
        }));
        return b;
    }
}
