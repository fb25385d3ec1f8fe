/*
 * Tells Routine.Resume whether the start call, the frame phase or the end-of-frame phase is
 * resuming it.
 */
namespace Engine.Routines;

internal enum RoutinePhase
{
    Immediate,
    Frame,
    EndOfFrame,
}
