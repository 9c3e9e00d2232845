/*
 * Builds the node tree of the awards ceremony and hands its moving parts to YoutuberConference,
 * which runs the show. Build makes the conference first and then the results card, both under the
 * same prompts node. BuildConference lays the scenery from back to front, because later siblings
 * draw over earlier ones, then calls BuildTrophy, BuildHost, BuildTalk and BuildWinner to add to
 * it. The last three store nodes, an animator and a typewriter in the controller's fields, so they
 * must run before the ceremony is shown. Nothing moves at build time: the light tweens start on
 * the view's Shown event and are killed on Hidden.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The awards conference stage and the end-results card that close a run.</summary>
internal static partial class EndgameLayout
{
    private static readonly Rgba StageNight = Rgba.FromBytes(40, 22, 84);
    private static readonly Rgba StageFloor = Rgba.FromBytes(76, 42, 132);
    private static readonly Rgba StageFloorFront = Rgba.FromBytes(54, 30, 100);
    private static readonly Rgba Curtain = Rgba.FromBytes(196, 38, 72);
    private static readonly Rgba CurtainDark = Rgba.FromBytes(150, 24, 58);
    private static readonly Rgba MouthInk = Rgba.FromBytes(176, 62, 78);
    /// <summary>
    /// Tints for the particles of the confetti burst in BuildWinner.
    /// </summary>
    private static readonly Rgba[] ConfettiColours = { Palette.Gold, Palette.Coral, Palette.Mint, Palette.Sky, Palette.Grape, Palette.White };

    // The host stands behind the lectern; a character portrait is 400 × 560 with its mouth 22.4 above the centre.
    private const float HostScale = 1.05f;
    /// <summary>
    /// Both portraits are sized from these. The host at 1.05 is 420 × 588 with his mouth near 23.5,
    /// and the winner at 0.9 is 360 × 504.
    /// </summary>
    private const float PortraitWidth = 400, PortraitHeight = 560, PortraitMouthY = 22.4f;

    public static void Build(Node prompts, YoutuberConference conference, EndResultController results)
    {
        BuildConference(prompts, conference);
        BuildResults(prompts, results);
    }

    // The conference

    private static void BuildConference(Node prompts, YoutuberConference c)
    {
        var view = Ui.Group(prompts, "Conference", 0, 0, 1080, 1920);
        var bg = Ui.Group(view, "Bg", 0, 0, 1080, 1920);
        c.bg = bg;
        // Larger than the 1080 × 1920 view on each side, so the night colour runs past its edges.
        // BlocksInput keeps taps from reaching what lies behind the stage.
        bg.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = StageNight, BlocksInput = true });
        Ui.Image(bg, "Haze", Sprites.Glow, 0, 420, 1500, 1200, Rgba.FromBytes(255, 92, 190).WithAlpha(0.35f));
        // Kept in a local because the Shown handler below turns it.
        var rays = Ui.Image(bg, "Rays", Sprites.Rays, 0, 330, 1600, 1600, Palette.Gold.WithAlpha(0.16f));

        // spotlights hang from the rig and sweep the stage
        (float x, float angle, Rgba colour)[] lamps =
        {
            (-420, -14, Palette.Gold), (-150, -5, Rgba.FromBytes(255, 150, 220)), (150, 5, Palette.Sky), (420, 14, Palette.Gold),
        };
        // Holds the beams for the Shown handler, which pairs beams[i] with the resting angle in
        // lamps[i]; the two arrays must keep the same order and length.
        var beams = new ImageNode[lamps.Length];
        for (int i = 0; i < lamps.Length; i++)
        {
            var l = lamps[i];
            // The pivot at the top centre makes a beam swing from its lamp like a pendulum. With a
            // centred pivot the top end would slide away from the rig.
            var beam = bg.Add(new ImageNode("Beam" + i, Sprites.Glow, 300, 1900)
            {
                Position = new Vec2(l.x, 900), Anchor = Vec2.Half, Pivot = new Vec2(0.5f, 1), Rotation = l.angle,
                Color = l.colour.WithAlpha(0.28f),
            });
            beams[i] = beam;
        }
        // Added after the beams so that it hides their upper ends: it spans y 883 to 927 and the
        // beams hang from 900.
        var rig = Ui.Image(bg, "Rig", Sprites.PanelFlat, 0, 905, 1140, 44, Rgba.FromBytes(30, 18, 60));
        for (int i = 0; i < lamps.Length; i++)
        {
            // Lamps are children of the rig, yet they can reuse the beams' x values because the
            // rig itself sits at x 0. Moving the rig sideways would part the lamps from their
            // beams.
            Ui.Image(rig, "LampGlow" + i, Sprites.Glow, lamps[i].x, -10, 160, 160, lamps[i].colour.WithAlpha(0.8f));
            Ui.Image(rig, "Lamp" + i, Sprites.Circle, lamps[i].x, -6, 64, 64, Palette.White);
        }

        // velvet curtains with a scalloped valance
        foreach (float side in new[] { -1f, 1f })
        {
            // Centred at 560 and 210 wide, a curtain covers 455 to 665, so its outer part hangs
            // beyond the view's edge at 540.
            var curtain = Ui.Image(bg, side < 0 ? "CurtainLeft" : "CurtainRight", Sprites.PanelFlat, side * 560, 240, 210, 1500, Curtain);
            // Negating side puts the darker fold on the half nearer the middle of the stage: +40
            // on the left curtain, -40 on the right.
            Ui.Image(curtain, "Fold", Sprites.PanelFlat, -side * 40, 0, 40, 1500, CurtainDark);
            Ui.Image(curtain, "Tie", Sprites.Pill, -side * 20, -300, 130, 44, Palette.Gold);
        }
        // The scallops are its children in the same colour, so they read as one cloth. Ten circles
        // 114 apart run from -513 to 513, and at 124 wide each overlaps its neighbour by 10, which
        // leaves no gaps.
        var valance = Ui.Image(bg, "Valance", Sprites.White, 0, 850, 1140, 70, Curtain);
        for (int i = 0; i < 10; i++)
            Ui.Image(valance, "Scallop" + i, Sprites.Circle, -513 + i * 114, -40, 124, 96, Curtain);
        Ui.Image(valance, "Trim", Sprites.White, 0, 30, 1140, 10, Palette.Gold);

        var ribbon = Ui.Image(bg, "Ribbon", Sprites.Ribbon, 0, 720, 900, 160, Palette.Coral);
        var title = Ui.Title(ribbon, "Title", "年度最佳UP主颁奖典礼", 0, 12, 780, 110, 62);
        // Lets the long title scale down to its 780 wide box instead of spilling off the ribbon.
        title.ShrinkToFit = true;
        var edition = Ui.Image(bg, "Edition", Sprites.Pill, 0, 610, 300, 64, Palette.Gold);
        Ui.Label(edition, "Text", "第六六六届", 0, 0, 280, 60, 36, Palette.Outline, bold: true);

        // the stage floor with a pool of light in the middle
        Ui.Image(bg, "Floor", Sprites.PanelFlat, 0, -780, 1240, 620, StageFloor);
        Ui.Image(bg, "FloorFront", Sprites.PanelFlat, 0, -930, 1240, 300, StageFloorFront);
        // Covers the seam at the top of the floor: the floor's upper edge is -780 + 310 = -470,
        // and this strip spans -477 to -467. Move the two together.
        Ui.Image(bg, "FloorEdge", Sprites.White, 0, -472, 1240, 10, Palette.Gold.WithAlpha(0.8f));
        Ui.Image(bg, "Pool", Sprites.Glow, 0, -500, 980, 240, Palette.White.WithAlpha(0.35f));

        // The trophy and the host come after the floor and its pool of light so that they stand in
        // front of them.
        BuildTrophy(bg);
        BuildHost(bg, c);

        BuildTalk(view, c);
        BuildWinner(view, c);
        // a tap anywhere on the stage hurries the ceremony along
        var tap = view.Add(new ButtonNode("Tap", "", 1080, 1920) { PressScale = 1, ClickSound = "" });
        // The button is the last child of the view, so it lies over the speech bubble and the
        // winner panel and catches taps there too. A press scale of 1 and an empty click sound
        // keep it from reacting like a visible button.
        tap.SetOnClick(c.Hurry);

        c.youtuberConference = new AnimatedView(view, ViewMotion.Fade) { ShowSeconds = 0.35f };
        // the lights move only while the stage is up
        c.youtuberConference.Shown += () =>
        {
            var tweens = Runtime.Tweens;
            // Linear easing over a full turn hides the loop point, since 360 and 0 degrees look
            // the same. The view is passed as the tween's owner so that the Hidden handler can
            // find it.
            tweens.Float(0, 360, 30, v => rays.Rotation = v, view).SetEase(Ease.Linear).SetLoops(-1);
            for (int i = 0; i < beams.Length; i++)
            {
                // A copy made in each pass, because the tween's lambda runs long after the loop.
                // Capturing i instead would index past the end of beams.
                var beam = beams[i];
                // Odd lamps get a negative swing and so start from the other side. Lamp 0 goes
                // from -26 to -2 degrees, while lamp 1 goes from 5 down to -15.
                float rest = lamps[i].angle, swing = i % 2 == 0 ? 12 : -10;
                // Each lamp takes 0.35 s longer per sweep than the one before (2.4, 2.75, 3.1 and
                // 3.45 s), so the beams drift out of step instead of moving as a block.
                tweens.Float(rest - swing, rest + swing, 2.4f + i * 0.35f, v => beam.Rotation = v, view)
                    .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
        };
        // The loops are endless, so they have to be killed by owner here. Otherwise the next
        // showing would start a second set of tweens on the same nodes.
        c.youtuberConference.Hidden += () => Runtime.Tweens.KillAll(view);
    }

    private static void BuildTrophy(Node bg)
    {
        // The steps and cup inside are placed relative to this group, so the trophy moves as one.
        // Each step overlaps the one below by 5 to 10 units, which closes the seams, and the cup's
        // box starts at y 40, just above the top step's edge at 35.
        var stand = Ui.Group(bg, "Trophy", 290, -640, 400, 600);
        Ui.Image(stand, "Glow", Sprites.Glow, 0, 180, 460, 460, Palette.Gold.WithAlpha(0.55f));
        // a three-step podium of panels
        Ui.Image(stand, "Step3", Sprites.PanelFlat, 0, -200, 360, 120, Palette.Grape);
        Ui.Image(stand, "Step2", Sprites.PanelFlat, 0, -100, 290, 100, Rgba.FromBytes(180, 140, 255));
        var top = Ui.Image(stand, "Step1", Sprites.PanelFlat, 0, -10, 220, 90, Palette.Gold);
        Ui.Label(top, "Text", "No.1", 0, 0, 200, 80, 44, Palette.Outline, bold: true);
        Ui.Image(stand, "Cup", Sprites.IconTrophy, 0, 160, 240, 240).PreserveAspect = true;
        (float x, float y, float s)[] sparkles = { (-140, 270, 54), (130, 310, 40), (150, 120, 30), (-120, 110, 34) };
        for (int i = 0; i < sparkles.Length; i++)
            Ui.Image(stand, "Sparkle" + i, Sprites.Sparkle, sparkles[i].x, sparkles[i].y, sparkles[i].s, sparkles[i].s, Palette.White);
    }

    /// <summary>
    /// Builds the host, his lectern and the talk clip. The lectern is added after the host and so
    /// covers his lower body.
    /// </summary>
    private static void BuildHost(Node bg, YoutuberConference c)
    {
        var host = Ui.Group(bg, "Host", -250, -470, PortraitWidth * HostScale, PortraitHeight * HostScale);
        // The talk clip moves and stretches this inner group and leaves the host group in place.
        // Portrait and mouth both sit in it, so the mouth stays on the face.
        var figure = Ui.Group(host, "Figure", 0, 0, host.Width, host.Height);
        // Has no sprite yet; the node goes to the controller as hostImage.
        var portrait = Ui.Image(figure, "Portrait", "", 0, 0, host.Width, host.Height);
        portrait.PreserveAspect = true;
        c.hostImage = portrait;
        var mouth = Ui.Group(figure, "Mouth", 0, PortraitMouthY * HostScale - 2, 40, 32);
        Ui.Image(mouth, "Edge", Sprites.Circle, 0, 0, 40, 32, Palette.Outline);
        Ui.Image(mouth, "Inside", Sprites.Circle, 0, 0, 33, 25, MouthInk);
        Ui.Image(mouth, "Tongue", Sprites.Circle, 0, -5, 18, 9, Rgba.FromBytes(255, 140, 150));
        mouth.Active = false;

        // a lectern of panels in front of the host, with the stand microphone
        var lectern = Ui.Group(bg, "Lectern", -250, -745, 400, 320);
        // the microphone stands at the host's chin, off to the side so the face stays clear
        lectern.Add(new ImageNode("MicStand", Sprites.White, 10, 100)
        {
            Position = new Vec2(85, 150), Pivot = new Vec2(0.5f, 0), Rotation = 6, Color = Rgba.FromBytes(40, 36, 60),
        });
        // Caps the stand, whose tip lies near (74.5, 249.5) because it is 100 long and leans 6
        // degrees from (85, 150). If the stand's place, length or lean changes, this must follow.
        Ui.Image(lectern, "Mic", Sprites.Circle, 76, 262, 40, 52, Rgba.FromBytes(60, 56, 84));
        Ui.Image(lectern, "MicShine", Sprites.Circle, 69, 272, 12, 16, new Rgba(1, 1, 1, 0.5f));
        Ui.Image(lectern, "Top", Sprites.PanelFlat, 0, 130, 380, 54, Palette.Gold);
        var body = Ui.Image(lectern, "Body", Sprites.PanelFlat, 0, -30, 320, 280, Palette.Grape);
        Ui.Image(body, "Inset", Sprites.PanelFlat, 0, 0, 270, 230, Rgba.FromBytes(128, 84, 216));
        Ui.Image(body, "Badge", Sprites.Circle, 0, 10, 140, 140, Palette.Gold);
        Ui.Title(body, "Number", "666", 0, 12, 140, 80, 50);

        var animator = new Animator("Host");
        // mouth flaps three times while the host bobs once
        animator.AddState(new AnimationClip(YoutuberConference.TalkState, 0.8f, t =>
        {
            // Progress through the clip from 0 to 1; the divisor must match the clip length given
            // above.
            float u = t / 0.8f;
            // The absolute sine of three half waves gives three openings per loop, the first full
            // one at t ≈ 0.13 s. It is 0 at both ends, so the loop has no jump.
            float open = MathF.Abs(MathF.Sin(u * 3 * MathF.PI));
            mouth.Active = true;
            // The height runs from 0.2 to 1, so between flaps the mouth narrows to a slit instead
            // of vanishing.
            mouth.Scale = new Vec2(1, 0.2f + 0.8f * open);
            // One full sine per loop moves the figure between -1 and 9.
            figure.Y = 4 + 5 * MathF.Sin(u * 2 * MathF.PI);
            // Stretches the figure by 1.2% in height and narrows it by as much while the mouth is
            // open.
            figure.Scale = new Vec2(1 - 0.012f * open, 1 + 0.012f * open);
        }) { Loop = true });
        c.animator = animator;
        // The clip sets these values but never puts them back, so ending the talk needs this call
        // to hide the mouth and return the figure to its place. A property newly animated in the
        // clip needs its reset here.
        c.hostRestPose = () =>
        {
            mouth.Active = false;
            figure.Y = 0;
            figure.Scale = Vec2.One;
        };
    }

    private static void BuildTalk(Node view, YoutuberConference c)
    {
        var talk = Ui.Group(view, "Talk", 0, 180, 960, 500);
        talk.Add(new ImageNode("Tail", Sprites.White, 80, 80)
        {
            Position = new Vec2(-250, -222), Rotation = 45, Color = Palette.Paper,
        });
        // Added after the tail, a square turned by 45 degrees, so it covers the upper part and
        // leaves only a point about 39 units long below its edge. The tail's x of -250 matches the
        // host's.
        var bubble = Ui.Image(talk, "Bubble", Sprites.Panel, 0, 0, 960, 480);
        var tag = Ui.Image(bubble, "Speaker", Sprites.Ribbon, -250, 235, 400, 96, Palette.Grape);
        Ui.Title(tag, "Text", "主持人 " + YoutuberConference.HostName, 0, 6, 340, 70, 38).ShrinkToFit = true;
        // typed from the top left, so the line grows the way it is read
        var text = Ui.Label(bubble, "Text", "", 0, -20, 840, 360, 52, Palette.Ink, TextAlign.Left);
        text.VAlign = TextVAlign.Top;
        text.Wrap = true;
        text.LineSpacing = 1.4f;
        // The controller gets the panel, the text node and a typewriter that writes into that same
        // node.
        c.talkPanel = talk;
        c.talkText = text;
        c.typewriter = new Typewriter(text, 20);
    }

    private static void BuildWinner(Node view, YoutuberConference c)
    {
        var winner = Ui.Group(view, "Winner", 0, 180, 1080, 1000);
        Ui.Image(winner, "Spot", Sprites.Glow, 0, 120, 1000, 1000, Palette.Gold.WithAlpha(0.55f));
        Ui.Image(winner, "Rays", Sprites.Rays, 0, 120, 1000, 1000, Palette.White.WithAlpha(0.22f));
        // the burst flies out from behind the winner, so the name stays readable
        var confetti = winner.Add(new ParticleBurstNode("Confetti", Sprites.Confetti, 90)
        {
            Position = new Vec2(0, 60), Palette = ConfettiColours, Speed = 1300, SpeedJitter = 0.6f, Gravity = -1300,
            Life = 1.8f, ParticleSize = 34,
        });
        // a rival's win shows the cup where the player's character would stand
        c.rivalCup = Ui.Image(winner, "Cup", Sprites.IconTrophy, 0, 130, 380, 380);
        c.rivalCup.PreserveAspect = true;
        // Starts without a sprite and shares its place with the rival's cup, which is drawn behind
        // it.
        var character = Ui.Image(winner, "Character", "", 0, 150, PortraitWidth * 0.9f, PortraitHeight * 0.9f);
        character.PreserveAspect = true;
        var plate = Ui.Image(winner, "Plate", Sprites.Ribbon, 0, -170, 1000, 190, Palette.Coral);
        var name = Ui.Title(plate, "Name", "", 0, 14, 860, 150, 100);
        // Winner names differ in length, so a long one shrinks to the plate's 860 units.
        name.ShrinkToFit = true;
        name.Color = Palette.Gold;
        name.OutlineWidth = 9;
        name.ShadowOffset = 8;
        var caption = Ui.Image(winner, "Caption", Sprites.Pill, 0, -300, 440, 66, Palette.Night.WithAlpha(0.85f));
        c.awardText = Ui.Label(caption, "Text", "", 0, 0, 410, 58, 36, Palette.Gold, bold: true);
        // Hidden from the start, so the ceremony opens on the talk panel alone; namePanel is the
        // handle for showing it.
        winner.Active = false;
        c.namePanel = winner;
        c.nameText = name;
        c.character = character;
        c.confetti = confetti;
    }

    // The end results: EndgameLayout.Results.cs
}
