/*
 * Declares the signature for callbacks taking a PXTimer and seconds as a double.
 */
namespace Spinhall.State;

public delegate void TimerDelegate(PXTimer timer, double seconds);
