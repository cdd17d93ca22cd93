/*
 * Tells whether a SoundRequest starts a sound or stops one.
 */
namespace Doughway.Engine;

public enum SoundRequestKind { Play, Stop }
