using Clipverse.Engine;

namespace Clipverse;

/// <summary>
/// The guided first run of a new account: a fixed sequence of 41 steps in which the tutor talks the
/// player through one video, the video library, the shop and the first night. Each step has a
/// start action and a listen action polled every frame until the screen it waits for opens or
/// closes. The sequence lives in memory only: a run quit half way through is guided again from
/// step 1 (the lobby always starts a new run while the tutorial is pending).
/// </summary>
public sealed partial class TeachingController : SceneController<TeachingController>, IUpdatable
{
    public const int StepCount = 41;
    /// <summary>The tutor: a veteran creator who shows new players the ropes.</summary>
    public const string TutorName = "芒果姐";
    public const string StartedLog = "任務啟動";
    public const string CompletedLog = "任務完成";

    /// <summary>Where the step log goes (standard error; tests listen in).</summary>
    public static Action<string> Log = static line => Console.Error.WriteLine(line);

    private int _missionCount;
    private bool _isTaskRunning;
    private Action? _starter;
    private Action? _listener;
    private bool _registered;
    public Conversation conversation = new();
    private int _conversationCount;
    public ConversationUi conversationUi = new();
    public TasksUi tasksUi = new();
    public CloseButton closeButtonTask = new();
    /// <summary>Keeps taps off the room until the first step starts.</summary>
    public Engine.Nodes.Node? hold;

    /// <summary>Steps started so far (the running step's number while one runs).</summary>
    public int MissionCount => _missionCount;
    public bool IsTaskRunning => _isTaskRunning;
    /// <summary>The number of the running step, or 0.</summary>
    public int CurrentStep => _isTaskRunning ? _missionCount : 0;
    public int ConversationCount => _conversationCount;

    /// <summary>Starts the next step; after the last one it starts nothing.</summary>
    public void Active()
    {
        HoldInput(false);
        conversation = new Conversation();
        int s = _missionCount;
        _missionCount = s + 1;
        if (s >= StepCount)
        {
            StopListening();
            return;
        }
        var task = GetTeachingTask(s + 1)!;
        _starter = task.start;
        _listener = task.listen;
        if (!_registered)
        {
            Runtime.Register(this);
            _registered = true;
        }
        _starter?.Invoke();
        _isTaskRunning = true;
        Log(StartedLog);
    }

    /// <summary>Ends the running step and starts the next.</summary>
    public void Complete()
    {
        Log(CompletedLog);
        _isTaskRunning = false;
        Active();
    }

    /// <summary>A new object for step 1..41, or null for any other number.</summary>
    public TeachingTask? GetTeachingTask(int step) => step switch
    {
        1 => new TeachingTask1(),
        2 => new TeachingTask2(),
        3 => new ExtraTeachingTask1(),
        4 => new ExtraTeachingTask2(),
        5 => new ExtraTeachingTask3(),
        6 => new ExtraTeachingTask4(),
        7 => new ExtraTeachingTask5(),
        8 => new ExtraTeachingTask6(),
        9 => new ExtraTeachingTask7(),
        10 => new ExtraTeachingTask8(),
        11 => new ExtraTeachingTask9(),
        12 => new TeachingTask6(),
        13 => new ExtraTeachingTask10(),
        14 => new ExtraTeachingTask11(),
        15 => new ExtraTeachingTask12(),
        16 => new ExtraTeachingTask13(),
        17 => new ExtraTeachingTask14(),
        18 => new ExtraTeachingTask15(),
        19 => new ExtraTeachingTask16(),
        20 => new ExtraTeachingTask17(),
        21 => new ExtraTeachingTask18(),
        22 => new ExtraTeachingTask19(),
        23 => new ExtraTeachingTask20(),
        24 => new ExtraTeachingTask21(),
        25 => new ExtraTeachingTask24(),
        26 => new ExtraTeachingTask22(),
        27 => new ExtraTeachingTask23(),
        28 => new TeachingTask22(),
        29 => new TeachingTask23(),
        30 => new TeachingTask24(),
        31 => new TeachingTask25(),
        32 => new TeachingTask26(),
        33 => new TeachingTask27(),
        34 => new TeachingTask28(),
        35 => new TeachingTask29(),
        36 => new TeachingTask30(),
        37 => new TeachingTask31(),
        38 => new TeachingTask32(),
        39 => new TeachingTask33(),
        40 => new TeachingTask34(),
        41 => new TeachingTask35(),
        _ => null,
    };

    // The speech view

    /// <summary>Shows a conversation from its first line.</summary>
    public void ActiveConversation(Conversation c)
    {
        conversation = c;
        _conversationCount = 0;
        conversationUi.root.Active = true;
        conversationUi.uiView.Show();
        ShowLine();
    }

    /// <summary>The next line, or, after the last one, closes the speech view and ends the conversation.</summary>
    public void NextStep()
    {
        _conversationCount++;
        if (_conversationCount < conversation.contents.Length)
        {
            ShowLine();
            return;
        }
        conversationUi.uiView.Hide();
        conversation.isEnd = true;
    }

    /// <summary>
    /// A tap on the speech view: a line still typing is shown whole at once; a whole line goes on
    /// to the next. Taps while the view closes do nothing.
    /// </summary>
    public void ClickConversation()
    {
        var view = conversationUi.uiView;
        if (view.State is Engine.Views.ViewState.Hiding or Engine.Views.ViewState.Hidden) return;
        if (conversationUi.typewriter.IsTyping)
        {
            conversationUi.typewriter.Skip();
            return;
        }
        NextStep();
    }

    private void ShowLine()
    {
        var line = _conversationCount < conversation.contents.Length ? conversation.contents[_conversationCount] : "";
        conversationUi.nextHint.Active = false;
        conversationUi.typewriter.Type(line, () => conversationUi.nextHint.Active = true);
    }

    public bool IsConversationOpen => conversationUi.uiView.IsVisible;

    // Buttons

    /// <summary>Makes the buttons the guided run may have turned off interactive again.</summary>
    public void OpenAllClosedButton()
    {
        _shut = Array.Empty<Engine.Nodes.ButtonNode>();
        var b = closeButtonTask;
        foreach (var button in b.LeaveButtons()) SetOpen(button, true);
        SetOpen(b.CancelButton, true);
    }

    /// <summary>
    /// Turns off every way out of the first video (the guided run's first step). They stay off until
    /// the end: screens that switch their own buttons back on when they refresh are overruled every frame.
    /// </summary>
    public void CloseLeaveButtons()
    {
        var shut = new List<Engine.Nodes.ButtonNode>();
        foreach (var button in closeButtonTask.LeaveButtons())
            if (button != null) shut.Add(button);
        _shut = shut.ToArray();
        KeepShut();
    }

    private Engine.Nodes.ButtonNode[] _shut = Array.Empty<Engine.Nodes.ButtonNode>();

    private void KeepShut()
    {
        foreach (var button in _shut) SetOpen(button, false);
    }

    /// <summary>How a button the guide keeps shut looks: faded, so a new player sees it is not for now.</summary>
    public const float ShutAlpha = 0.35f;

    public static void SetOpen(Engine.Nodes.ButtonNode? button, bool open)
    {
        if (button == null) return;
        button.Interactable = open;
        button.Alpha = open ? 1 : ShutAlpha;
    }

    // Every frame

    public void Update(float dt)
    {
        KeepShut();
        if (_isTaskRunning) _listener?.Invoke();
        UpdateMarkers(dt);
    }

    private void UpdateMarkers(float dt)
    {
        var input = Runtime.Host.Input;
        foreach (var m in tasksUi.Tasks) m?.Update(input, dt);
        foreach (var m in tasksUi.extraTasks) m?.Update(input, dt);
    }

    /// <summary>Keeps taps off every screen for a moment (while a screen the guide waits for comes in).</summary>
    public void HoldInput(bool on)
    {
        if (hold != null) hold.Active = on;
    }

    public bool IsHoldingInput => hold is { Active: true };

    /// <summary>The marker a player sees on screen now, if any (the autoplay bot follows it).</summary>
    public TeachingMarker? MarkerOnScreen()
    {
        foreach (var m in tasksUi.Tasks) if (m is { IsOnScreen: true }) return m;
        foreach (var m in tasksUi.extraTasks) if (m is { IsOnScreen: true }) return m;
        return null;
    }

    /// <summary>A marker the running step has put up, on screen or waiting for its control.</summary>
    public TeachingMarker? MarkerWanted()
    {
        foreach (var m in tasksUi.Tasks) if (m is { IsShown: true }) return m;
        foreach (var m in tasksUi.extraTasks) if (m is { IsShown: true }) return m;
        return null;
    }

    private void StopListening()
    {
        _isTaskRunning = false;
        _listener = null;
        _starter = null;
        if (_registered)
        {
            Runtime.Unregister(this);
            _registered = false;
        }
        foreach (var m in tasksUi.Tasks) m?.Hide();
        foreach (var m in tasksUi.extraTasks) m?.Hide();
    }
}
