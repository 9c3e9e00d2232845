/*
 * Builds one travel scene shared by the destinations and moves it with clips that place the moving
 * parts afresh from the time t. BuildTravel lays the nodes out back to front, adds an idle state
 * and one "Case" state per destination, and hands the view, animator, car, text and skip button to
 * the controller. When the Case parameter matches a number, the animator leaves idle, and that
 * clip swaps in its sprites and scrolls the strips by Distance. The end of a "Case" state calls
 * ArriveAtDestination.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

// The travel animation: one scene per destination, chosen by the animator's "Case" parameter.
internal static partial class OutDoorLayout
{
    private const float TravelSeconds = OutDoorController.TravelSeconds;
    private const float StripWidth = 1080;

    /// <summary>
    /// Two copies of the sprite sit side by side, so a shift of up to one StripWidth leaves no gap,
    /// and at that point B stands where A began. Each copy is 2 units wider than the step, which
    /// overlaps the seam.
    /// </summary>
    private static Node Strip(Node parent, string name, string sprite, float y, float h)
    {
        var g = Ui.Group(parent, name, 0, y, StripWidth, h);
        Ui.Image(g, "A", sprite, 0, 0, StripWidth + 2, h);
        Ui.Image(g, "B", sprite, StripWidth, 0, StripWidth + 2, h);
        return g;
    }

    private static void SetStrip(Node strip, string sprite)
    {
        strip.Find<ImageNode>("A")!.Sprite = sprite;
        strip.Find<ImageNode>("B")!.Sprite = sprite;
    }

    /// <summary>Distance travelled after t seconds: speeds up, cruises, and comes to a stop at the end.</summary>
    private static float Distance(float t)
    {
        // The result counts seconds at cruising speed. A whole trip gives 0.175 + cruise + 0.35,
        // which is TravelSeconds - 0.525, and TravelSeconds must exceed 1.05 for any cruise to
        // remain.
        const float rise = 0.35f, stop = 0.7f, cruise = TravelSeconds - rise - stop;
        t = Math.Clamp(t, 0, TravelSeconds);
        if (t < rise) return 0.5f * t * t / rise;
        if (t < rise + cruise) return 0.5f * rise + (t - rise);
        float u = t - rise - cruise;
        return 0.5f * rise + cruise + u - 0.5f * u * u / stop;
    }

    private static void BuildTravel(Node root, OutDoorController outDoor)
    {
        var view = Ui.Group(root, "Travel", 0, 0, 1080, 1920);
        var sky = view.Add(new ImageNode("Sky", Sprites.TravelSkies[0], 1080, 1920) { BlocksInput = true });
        var far = Strip(view, "Far", Sprites.TravelFar[0], 200, 420);
        var near = Strip(view, "Near", Sprites.TravelNear[0], -10, 300);
        var ground = Strip(view, "Ground", Sprites.TravelGrounds[0], -686, 560);
        var road = Strip(view, "Road", Sprites.TravelRoad, -280, 260);
        var dust = new ImageNode[3];
        for (int i = 0; i < dust.Length; i++)
            dust[i] = Ui.Image(view, "Dust" + i, Sprites.DustCloud, 0, -290, 110, 110, new Rgba(1, 1, 1, 0.8f));
        outDoor.travelCar = Ui.Image(view, "Car", Sprites.Cars[0], 0, -200, 480, 260);
        outDoor.travelCar.PreserveAspect = true;
        var car = outDoor.travelCar;
        var ribbon = Ui.Image(view, "Ribbon", Sprites.Ribbon, 0, 600, 860, 160, Palette.Coral);
        outDoor.eyecatchText = Ui.Title(ribbon, "Text", "", 0, 12, 780, 110, 64);
        outDoor.eyecatchText.ShrinkToFit = true;
        var skip = Ui.Button(view, "SkipButton", "跳过", 380, -820, 230, 104, Sprites.ButtonGray, Sprites.ButtonGrayPressed, 44);
        skip.SetOnClick(outDoor.Skip);
        outDoor.travelSkip = skip;

        var animator = new Animator("Travel");
        animator.AddState(new AnimationClip(OutDoorController.IdleState, 1) { Loop = true });
        for (int c = 1; c <= OutDoorController.Destinations; c++)
        {
            // Copies made per pass for the lambdas: c is one variable shared by the whole loop, so
            // capturing it would leave each state comparing against Destinations + 1.
            int k = c - 1, number = c;
            string state = "Case" + c;
            animator.AddState(new AnimationClip(state, TravelSeconds, t =>
            {
                if (t == 0)
                {
                    sky.Sprite = Sprites.TravelSkies[k];
                    SetStrip(far, Sprites.TravelFar[k]);
                    SetStrip(near, Sprites.TravelNear[k]);
                    SetStrip(ground, Sprites.TravelGrounds[k]);
                }
                float d = Distance(t);
                // The remainder wraps X back to 0 after each StripWidth, and larger factors make
                // nearer layers run faster. At d = 1 the road has moved 1300, so its X is -220.
                far.X = -(d * 160 % StripWidth);
                near.X = -(d * 620 % StripWidth);
                road.X = -(d * 1300 % StripWidth);
                ground.X = -(d * 1500 % StripWidth);
                // the car drives in, rides the bumps, and leans forward as it brakes
                float enter = Easing.Evaluate(Ease.OutCubic, Math.Clamp(t / 0.8f, 0, 1));
                car.X = -820 + 800 * enter;
                // The 0.7 is the same stopping time as in Distance; change both together, or the
                // lean and the slowing scenery fall out of step.
                bool braking = t > TravelSeconds - 0.7f;
                car.Y = -200 + (braking ? 0 : 5 * MathF.Abs(MathF.Sin(t * 22)));
                car.Rotation = braking ? -3 * MathF.Sin((t - (TravelSeconds - 0.7f)) / 0.7f * MathF.PI) : 0;
                for (int i = 0; i < dust.Length; i++)
                {
                    // The puffs run a third of a cycle apart, each cycle lasting about 0.45 s.
                    // Their X is taken from car.X, so the car must be placed first.
                    float phase = (t * 2.2f + i / 3f) % 1;
                    dust[i].X = car.X - 230 - phase * 160;
                    dust[i].Y = -290 + phase * 30;
                    dust[i].UniformScale = braking ? 0 : 0.4f + phase * 0.8f;
                    dust[i].Alpha = 0.8f * (1 - phase);
                }
                ribbon.UniformScale = Easing.Evaluate(Ease.OutBack, Math.Clamp((t - 0.15f) / 0.4f, 0, 1));
            }));
            animator.AddTransition(OutDoorController.IdleState, a => a.GetInteger(OutDoorController.CaseParameter) == number, state);
        }
        AnimatorStateSensor.Attach(animator);
        // The prefix test keeps the end of the idle state from counting as an arrival.
        animator.StateEnded += state => { if (state.StartsWith("Case", StringComparison.Ordinal)) outDoor.ArriveAtDestination(); };
        view.Active = false;
        outDoor.eyecatch = view;
        outDoor.eyecatchAnimator = animator;
    }
}
