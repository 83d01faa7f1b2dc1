/*
 * Logged by name in progression rows, so renaming a member changes them.
 */
namespace BusStop.Engine.Platform.Analytics;

public enum ProgressionStatus
{
    Started,
    Completed,
    Failed,
}
