namespace KelvApp;

// PENDING
public static class FirebaseIF { public static void OnBootInit() { } public static void OnDestroy() { } }
