namespace BusStop.Engine.Platform;

/// <summary>
/// The answer to a review-flow request: error code 0 and a ticket for the launch, or the
/// platform's error code.
/// </summary>
public readonly record struct ReviewFlowResult(int ErrorCode, string Ticket)
{
    public bool Succeeded => ErrorCode == 0;

    public static ReviewFlowResult Ready(string ticket) => new(0, ticket);
    public static ReviewFlowResult Failed(int errorCode) => new(errorCode == 0 ? -1 : errorCode, "");
}
