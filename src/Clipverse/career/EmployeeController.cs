namespace Clipverse;

/// <summary>
/// Scene controller whose features arrive with a later build; for now it takes its place in the
/// main scene's start order.
/// </summary>
public sealed partial class EmployeeController : ISceneController
{
    private static EmployeeController? _employeeControllerInstance;

    public EmployeeController() { _employeeControllerInstance = this; }

    public static EmployeeController GetInstance() =>
        _employeeControllerInstance ?? throw new InvalidOperationException("no EmployeeController in this scene");

    public void ClearInstance() { if (_employeeControllerInstance == this) _employeeControllerInstance = null; }

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(EmployeeController));
        employeeData = GameSaveController.GetInstance().playerRoundSaveData.employeeData ?? new EmployeeData();
    }

    public EmployeeData employeeData = new();

    /// <summary>The employees' multiplier on one theme (1..6).</summary>
    public float GetEmployeeThemeWatchBuffer(int theme) => employeeData.empolyeesThemeWatchBuffers[theme - 1];

    /// <summary>The employees' multiplier on every theme.</summary>
    public float GetEmployeeTotalWatchBuffer() => employeeData.empolyeesTotalWatchBuffer;
}
