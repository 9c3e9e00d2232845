namespace Clipverse;

public sealed partial class EmployeeController
{
    /// <summary>The employees' watch multipliers. The stored names keep their old spelling.</summary>
    public sealed class EmployeeData
    {
        public const int ThemeCount = 6;

        /// <summary>Multiplier on every theme.</summary>
        public float empolyeesTotalWatchBuffer = 1f;
        /// <summary>Multiplier per theme, index theme - 1.</summary>
        public float[] empolyeesThemeWatchBuffers;

        public EmployeeData()
        {
            empolyeesThemeWatchBuffers = new float[ThemeCount];
            Array.Fill(empolyeesThemeWatchBuffers, 1f);
        }
    }
}
