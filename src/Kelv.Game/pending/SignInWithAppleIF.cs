namespace KelvApp;

// PENDING
public static class SignInWithAppleIF { public static void AwakeInit(Node root) { } }
