/*
 * Declares an empty static class, which holds no state or behaviour.
 */
namespace Quellmark.Engine;

public static class Stub;
