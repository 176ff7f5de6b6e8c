namespace Vesperine.Backend.Hosting;

/// <summary>
/// Ends a request with a 4xx status and the body <c>{"error": message}</c>, and rolls back what it had written.
/// </summary>
public sealed class RequestRefusedException(int status, string message) : Exception(message)
{
    public int Status { get; } = status;

    public static RequestRefusedException Malformed(string message) => new(StatusCodes.Status400BadRequest, message);

    public static RequestRefusedException Forbidden(string message) => new(StatusCodes.Status403Forbidden, message);

    public static RequestRefusedException NotFound(string message) => new(StatusCodes.Status404NotFound, message);

    public static RequestRefusedException TooLarge(string message) => new(StatusCodes.Status413PayloadTooLarge, message);
}
