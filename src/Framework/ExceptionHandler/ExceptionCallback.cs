/*
 * Gives subscribers of the exception handler's Callback event their signature.
 */
namespace Mallow.Modules.ExceptionHandler;

public delegate void ExceptionCallback(ExceptionMessage message);
