/*
 * Carries the message of a headless run that missed its frame, time or write bound.
 */
namespace Engine.Hosting;

public sealed class HeadlessRunException(string message) : Exception(message);
