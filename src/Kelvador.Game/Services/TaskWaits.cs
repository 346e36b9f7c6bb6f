namespace Kelvador.Game.Services;

/// <summary>Lets routines wait for tasks.</summary>
internal static class TaskWaits
{
    extension(Task task)
    {
        /// <summary>What a routine yields to go on, on the game's thread, in the first later frame that finds the task over.</summary>
        public Wait End => Wait.Until(() => task.IsCompleted);
    }
}
