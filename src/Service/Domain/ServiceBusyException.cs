namespace Service.Domain;

/// <summary>Thrown when a bounded queue (password hashing) is full; the player is asked to try again shortly.</summary>
internal sealed class ServiceBusyException() : Exception("The service is busy.");
