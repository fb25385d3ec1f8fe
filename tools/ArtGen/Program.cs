/*
 * Hands the command line to ArtGenerator and returns its result as the exit code.
 */
using ArtGen;

return ArtGenerator.Run(args);
