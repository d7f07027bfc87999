namespace Quillex.Foundation.Services.Network;

/// <summary>The server answered that the session is over; the login scene is already opening.</summary>
public sealed class SessionEndedException(string message) : Exception(message);
